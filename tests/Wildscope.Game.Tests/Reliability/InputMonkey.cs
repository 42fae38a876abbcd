using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Reliability;

/// <summary>
/// A seeded player who knows nothing of the game: clicks (a share on the centre of a live widget
/// or an ad's button, half of those on one it has clicked least, so it gets deep into the screens;
/// the rest anywhere), drags, bursts of one-frame taps, key taps and holds with Escape among them,
/// the other mouse buttons, the wheel, gamepad sticks, triggers and buttons, and idle spells
/// between. Clicks go through the bot's hands, so they land as the bot's do. The same seed gives
/// the same choices.
/// </summary>
public sealed class InputMonkey
{
    private const int RememberedActions = 12;

    private static readonly KeyCode[] Keys =
    [
        KeyCode.Escape, KeyCode.Escape, KeyCode.Escape, KeyCode.Escape,
        KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.Space, KeyCode.LeftShift,
        KeyCode.R, KeyCode.Q, KeyCode.Z, KeyCode.X, KeyCode.C, KeyCode.V,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.Return, KeyCode.Tab, KeyCode.Alpha1, KeyCode.F1,
    ];

    private readonly Random _random;
    private readonly BotHands _hands;
    private readonly Queue<string> _recent = new();
    private readonly Dictionary<string, int> _clicks = [];
    private IEnumerator<object?>? _act;

    public InputMonkey(ScriptedInputSource device, int seed)
    {
        _random = new Random(seed);
        _hands = new BotHands(device);
    }

    private ScriptedInputSource Device => _hands.Device;

    /// <summary>The last few things it did, oldest first, to say what led to a fault.</summary>
    public IEnumerable<string> Recent => _recent;

    /// <summary>Sets the devices for the coming frame.</summary>
    public void BeforeFrame()
    {
        if (_act == null || !_act.MoveNext())
        {
            _act = Next().GetEnumerator();
            _act.MoveNext();
        }
    }

    private IEnumerable<object?> Next() => _random.Next(100) switch
    {
        < 42 => WidgetClick(),
        < 52 => Did("click anywhere", _hands.ClickAt(AnyPoint())),
        < 57 => Mash(),
        < 65 => Drag(),
        < 77 => Key(),
        < 81 => OtherButton(),
        < 83 => Wheel(),
        < 92 => Pad(),
        _ => Idle(),
    };

    private IEnumerable<object?> WidgetClick()
    {
        var targets = LiveWidgets().Select(w => w.gameObject).ToList();
        var ad = AdNetwork.ActiveDisplay?.FullScreen;
        var adButtons = new[] { ad?.Close, ad?.Action }.Where(b => b is { Enabled: true }).Select(b => b!.Value.Rect.center).ToList();
        if (targets.Count > 0 && _random.Next(2) == 0)
        {
            // Curious: a widget it has clicked least, so the road goes on to screens further in.
            var least = targets.Min(Clicks);
            var fresh = targets.Where(t => Clicks(t) == least).ToList();
            return ClickWidget(fresh[_random.Next(fresh.Count)]);
        }
        var pick = _random.Next(targets.Count + adButtons.Count + 1);
        if (pick < targets.Count)
        {
            return ClickWidget(targets[pick]);
        }
        pick -= targets.Count;
        return pick < adButtons.Count ? Did("click an ad's button", _hands.ClickAt(adButtons[pick])) : Did("click anywhere", _hands.ClickAt(AnyPoint()));
    }

    /// <summary>A burst of one-frame taps on widgets, one a frame, with Escape among them: what a hurried player's double clicks do.</summary>
    private IEnumerable<object?> Mash()
    {
        var taps = _random.Next(2, 8);
        Remember($"mash {taps} taps");
        for (var i = 0; i < taps; i++)
        {
            var widgets = LiveWidgets();
            if (widgets.Count > 0 && UISystem.ScreenRect(widgets[_random.Next(widgets.Count)].gameObject) is { } box)
            {
                Device.MovePointer(box.center);
                Device.TapMouse(0);
            }
            if (_random.Next(3) == 0)
            {
                Device.Tap(KeyCode.Escape);
            }
            yield return null;
        }
    }

    private IEnumerable<object?> ClickWidget(GameObject widget)
    {
        _clicks[widget.name] = Clicks(widget) + 1;
        return Did($"click {widget.name}", _hands.Click(widget));
    }

    private int Clicks(GameObject widget) => _clicks.GetValueOrDefault(widget.name);

    private IEnumerable<object?> Drag()
    {
        var from = AnyPoint();
        var to = AnyPoint();
        var frames = _random.Next(2, 30);
        Remember($"drag {from} to {to} over {frames} frames");
        Device.MovePointer(from);
        Device.HoldMouse(0);
        yield return null;
        for (var i = 1; i <= frames; i++)
        {
            Device.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            yield return null;
        }
        Device.ReleaseMouse(0);
        yield return null;
    }

    private IEnumerable<object?> Key()
    {
        var key = Keys[_random.Next(Keys.Length)];
        if (_random.Next(3) > 0)
        {
            return Did($"tap {key}", _hands.Press(key));
        }
        var frames = _random.Next(2, 90);
        return Did($"hold {key} for {frames} frames", Hold(() => Device.Hold(key), () => Device.Release(key), frames));
    }

    private IEnumerable<object?> OtherButton()
    {
        var button = _random.Next(1, 3);
        var frames = _random.Next(1, 20);
        return Did($"hold mouse button {button} for {frames} frames", Hold(() => Device.HoldMouse(button), () => Device.ReleaseMouse(button), frames));
    }

    private IEnumerable<object?> Wheel()
    {
        var notches = _random.Next(-3, 4);
        Remember($"scroll {notches}");
        _hands.Scroll(notches);
        yield return null;
    }

    private IEnumerable<object?> Pad()
    {
        var frames = _random.Next(1, 60);
        if (_random.Next(2) == 0)
        {
            var button = (PadButton)_random.Next(Enum.GetValues<PadButton>().Length);
            return Did($"hold pad {button} for {frames} frames", Hold(() => Device.HoldPad(button), () => Device.ReleasePad(button), frames));
        }
        var left = Stick();
        var right = Stick();
        var triggers = (Left: _random.NextSingle(), Right: _random.NextSingle());
        return Did($"pad sticks {left} {right}, triggers {triggers} for {frames} frames",
            Hold(() => Device.SetPad(left, right, triggers.Left, triggers.Right), () => Device.SetPad(Vector2.Zero, Vector2.Zero), frames));
    }

    private IEnumerable<object?> Idle()
    {
        var frames = _random.Next(1, 180);
        return Did($"wait {frames} frames", Hold(() => { }, () => { }, frames));
    }

    private static IEnumerable<object?> Hold(Action press, Action release, int frames)
    {
        press();
        for (var i = 0; i < frames; i++)
        {
            yield return null;
        }
        release();
        yield return null;
    }

    private IEnumerable<object?> Did(string what, IEnumerable<object?> steps)
    {
        Remember(what);
        return steps;
    }

    private void Remember(string what)
    {
        _recent.Enqueue($"{Runtime.Current.ActiveSceneName} frame {Time.frameCount}: {what}");
        if (_recent.Count > RememberedActions)
        {
            _recent.Dequeue();
        }
    }

    private static List<Selectable> LiveWidgets() => [.. GameObject.FindObjectsOfType<Selectable>().Where(w => w.IsInteractable())];

    private Vector2 AnyPoint() => new(_random.NextSingle() * Screen.width, _random.NextSingle() * Screen.height);

    private Vector2 Stick() => new(_random.NextSingle() * 2f - 1f, _random.NextSingle() * 2f - 1f);
}
