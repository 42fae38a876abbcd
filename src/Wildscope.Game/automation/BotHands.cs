using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>
/// The bot's mouse and keyboard: everything it does goes through the scripted devices, so the game
/// sees a player. Sequences that take several frames (a click, a pause before one) are iterators
/// that yield once per frame.
/// </summary>
public sealed class BotHands(ScriptedInputSource device)
{
    public ScriptedInputSource Device { get; } = device;

    /// <summary>Real seconds of the game's clock; it goes on while the game is frozen.</summary>
    public static float Now => Time.unscaledTime;

    /// <summary>Waits this many real seconds.</summary>
    public static IEnumerable<object?> Wait(float seconds)
    {
        var until = Now + seconds;
        while (Now < until)
        {
            yield return null;
        }
    }

    /// <summary>
    /// Clicks the named active widget as a player would: moves the pointer over a part of it that no
    /// ad covers, presses for one frame and lets go in the next. Does nothing when the widget is not
    /// on screen.
    /// </summary>
    public IEnumerable<object?> Click(string path) => Click(GameObject.Find(path));

    /// <summary>Clicks this widget as <see cref="Click(string)"/> does; nothing when it is missing or off screen.</summary>
    public IEnumerable<object?> Click(GameObject? target)
    {
        if (target == null || UISystem.ScreenRect(target) is not { } box || FreePoint(box) is not { } point)
        {
            yield break;
        }
        foreach (var step in ClickAt(point))
        {
            yield return step;
        }
    }

    /// <summary>Clicks a point on the screen (an ad's close button).</summary>
    public IEnumerable<object?> ClickAt(Vector2 point)
    {
        Device.MovePointer(point);
        yield return null;
        Device.HoldMouse(0);
        yield return null;
        Device.ReleaseMouse(0);
        yield return null;
    }

    /// <summary>Taps a key for one frame.</summary>
    public IEnumerable<object?> Press(KeyCode key)
    {
        Device.Tap(key);
        yield return null;
    }

    /// <summary>Moves the locked pointer by this many pixels this frame (x right, y down).</summary>
    public void Nudge(Vector2 pixels) => Device.MovePointerBy(pixels);

    /// <summary>Taps a mouse button (0 left, 1 right) for the next frame.</summary>
    public void Tap(int button) => Device.TapMouse(button);

    /// <summary>Turns the wheel by notches this frame.</summary>
    public void Scroll(float notches) => Device.Scroll(notches);

    /// <summary>Lets go of everything.</summary>
    public void Release() => Device.ReleaseAll();

    /// <summary>True when the named object is active in the scene.</summary>
    public static bool Showing(string path) => GameObject.Find(path) != null;

    private static Vector2? FreePoint(Rect box)
    {
        var display = AdNetwork.ActiveDisplay;
        ReadOnlySpan<Vector2> spots = [new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f)];
        foreach (var spot in spots)
        {
            var point = new Vector2(box.x + box.width * spot.X, box.y + box.height * spot.Y);
            if (display == null || !display.Covers(point))
            {
                return point;
            }
        }
        return null;
    }
}
