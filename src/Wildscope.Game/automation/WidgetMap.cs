using System.Globalization;
using System.Text;
using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>
/// Tells scripts that drive the real window (the real-input smoke test) where the buttons are, so
/// they click as a player would whatever the layout: one line per button a click at its centre would
/// reach now (active, and not under a panel or overlay), "name x y", that centre in window pixels;
/// none while the pointer is held for aiming, as the window then takes it back to its centre when
/// it lets go. In a mission the hunt's lines follow (<see cref="HuntMap"/>): where the hunter stands,
/// the rifle's state and where the live targets are on screen. Written after a frame in which the
/// text changed, to the file named by the environment variable <see cref="Variable"/>, replaced whole
/// so a reader never sees half of it.
/// </summary>
public sealed class WidgetMap(string path)
{
    public const string Variable = "WILDSCOPE_WIDGET_MAP";

    private readonly List<Button> _buttons = [];
    private readonly StringBuilder _text = new();
    private readonly HuntMap _hunt = new();
    private string _written = "";
    private bool _failed;

    /// <summary>The map the environment asks for, or null (the usual case: nothing is written).</summary>
    public static WidgetMap? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new WidgetMap(path) : null;

    /// <summary>Called by the host after each frame, saying whether the pointer is free (shown, not held for aiming).</summary>
    public void Write(bool pointerFree)
    {
        _buttons.Clear();
        if (pointerFree)
        {
            GameObject.FindObjectsOfType(_buttons);
        }
        var elements = UISystem.Current.Layout();
        _text.Clear();
        foreach (var button in _buttons)
        {
            if (button.gameObject.activeInHierarchy && UISystem.ScreenRect(button.gameObject) is { } box && OnTop(elements, button, box.center))
            {
                _text.Append(CultureInfo.InvariantCulture, $"{button.gameObject.name} {(int)box.center.X} {(int)box.center.Y}\n");
            }
        }
        _hunt.Append(_text);
        if (_text.Equals(_written.AsSpan()))
        {
            return;
        }
        _written = _text.ToString();
        var partial = path + ".part";
        try
        {
            File.WriteAllText(partial, _written);
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game plays on without its map; the script waiting for it says what it misses.
            if (!_failed)
            {
                _failed = true;
                Log.Error($"Cannot write the widget map {path}: {e.Message}");
            }
            _written = "";
        }
    }

    /// <summary>True when the top-most graphic that catches the pointer at the point belongs to the button.</summary>
    private static bool OnTop(IReadOnlyList<UIElement> elements, Button button, System.Numerics.Vector2 point)
    {
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var e = elements[i];
            if (e.Graphic.raycastTarget && e.Rect.Contains(point))
            {
                return e.Graphic.transform.IsChildOf(button.transform);
            }
        }
        return false;
    }
}
