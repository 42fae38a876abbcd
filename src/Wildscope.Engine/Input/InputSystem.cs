using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// The input of one runtime: at the start of every frame it asks the host's source for the devices'
/// state, keeps the previous frame's for edges, eases the key axes, and passes the game's pointer
/// lock request on to the source. <see cref="Input"/> is the facade the game reads.
/// </summary>
public sealed class InputSystem : IFrameStartSystem
{
    /// <summary>Pointer pixels to axis units, so a small hand motion gives a small turn.</summary>
    public const float PointerAxisScale = 0.1f;

    /// <summary>Axis units per second that a fully tilted right stick gives the look axes.</summary>
    public const float StickLookRate = 40f;

    /// <summary>Stick travel below this counts as centred (worn sticks rest off-centre).</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>Trigger travel from which "Fire1" and "Fire2" count as held.</summary>
    public const float TriggerThreshold = 0.5f;

    private static readonly PerRun<float> StickLookSpeedState = new(1f);

    /// <summary>The player's multiple of <see cref="StickLookRate"/>; the game sets it from its settings as a run starts.</summary>
    public static float stickLookSpeed { get => StickLookSpeedState.Value; set => StickLookSpeedState.Value = value; }

    private readonly InputState _current = new();
    private readonly InputState _previous = new();
    private readonly AxisSmoother _horizontal = new();
    private readonly AxisSmoother _vertical = new();
    private readonly HashSet<string> _reportedNames = [];
    private bool? _appliedLock;

    /// <summary>The input system of the current runtime.</summary>
    public static InputSystem Current => Runtime.Current.System<InputSystem>();

    /// <summary>This frame's raw device state.</summary>
    public InputState state => _current;

    /// <summary>Last frame's raw device state.</summary>
    public InputState previousState => _previous;

    /// <summary>What the game asked of the pointer lock; the source hears of a change at the next frame start.</summary>
    public bool pointerLockRequested { get; set; }

    /// <summary>
    /// Set by the UI while a press that began on a widget is held (through its release frame): the
    /// pointer then feeds neither the look axes nor, with its left button, "Fire1"/"Fire2".
    /// </summary>
    public bool pointerCapturedByUI { get; internal set; }

    /// <summary>True while pointer motion should turn the view: the pointer is locked, or dragged from outside the UI.</summary>
    public bool pointerLooking =>
        pointerLockRequested || (!pointerCapturedByUI && (_current.mouseButtons[0] || _current.mouseButtons[1]));

    public void FrameStart()
    {
        var source = Input.source;
        if (_appliedLock != pointerLockRequested)
        {
            source.SetPointerLocked(pointerLockRequested);
            _appliedLock = pointerLockRequested;
        }
        _previous.CopyFrom(_current);
        source.Poll(_current);
        var dt = Time.unscaledDeltaTime;
        _horizontal.Step(ButtonBindings.Axis("Horizontal", _current), dt);
        _vertical.Step(ButtonBindings.Axis("Vertical", _current), dt);
    }

    /// <summary>A named axis: eased for keys, or raw (keys give −1, 0 or 1); sticks are added in both.</summary>
    public float Axis(string name, bool raw)
    {
        switch (name)
        {
            case "Horizontal":
                return Mathf.Clamp((raw ? ButtonBindings.Axis("Horizontal", _current) : _horizontal.value) + DeadZone(_current.leftStick.X), -1f, 1f);
            case "Vertical":
                return Mathf.Clamp((raw ? ButtonBindings.Axis("Vertical", _current) : _vertical.value) + DeadZone(_current.leftStick.Y), -1f, 1f);
            case "Mouse X":
                return PointerAxis().X;
            case "Mouse Y":
                return PointerAxis().Y;
            case "Mouse ScrollWheel":
                return _current.wheel * PointerAxisScale;
            default:
                ReportUnknown("axis", name);
                return 0f;
        }
    }

    /// <summary>True when the named axis exists (virtual input packs combine only with axes that do).</summary>
    public static bool HasAxis(string name) => name is "Horizontal" or "Vertical" or "Mouse X" or "Mouse Y" or "Mouse ScrollWheel";

    /// <summary>True when the named button exists.</summary>
    public static bool HasButton(string name) => ButtonBindings.HasButton(name);

    /// <summary>Whether a named button is held in this frame (previous false) or the last (previous true).</summary>
    public bool Button(string name, bool previous)
    {
        if (ButtonBindings.HasButton(name))
        {
            return ButtonBindings.Held(name, previous ? _previous : _current, pointerCapturedByUI);
        }
        if (!previous)
        {
            ReportUnknown("button", name);
        }
        return false;
    }

    /// <summary>Whether one control is held in this frame (previous false) or the last (previous true).</summary>
    public bool Held(InputBinding binding, bool previous) => binding.Held(previous ? _previous : _current, pointerCapturedByUI);

    private Vector2 PointerAxis()
    {
        var stick = new Vector2(DeadZone(_current.rightStick.X), DeadZone(_current.rightStick.Y)) * (StickLookRate * stickLookSpeed * Time.unscaledDeltaTime);
        if (pointerCapturedByUI)
        {
            return stick;
        }
        var d = _current.pointerDelta;
        return new Vector2(d.X, -d.Y) * PointerAxisScale + stick;
    }

    private static float DeadZone(float v)
    {
        var a = MathF.Abs(v);
        return a < StickDeadZone ? 0f : MathF.Sign(v) * MathF.Min(1f, (a - StickDeadZone) / (1f - StickDeadZone));
    }

    private void ReportUnknown(string kind, string name)
    {
        if (_reportedNames.Add(kind + name))
        {
            Log.Error($"Input {kind} \"{name}\" is not set up; it reads as idle");
        }
    }
}
