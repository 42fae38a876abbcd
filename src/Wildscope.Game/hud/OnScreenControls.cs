using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Hud;

/// <summary>
/// Shows the hunt's touch controls only for the device that uses them. The controls always stay in
/// the scene and take presses; what changes is whether they are drawn. In the automatic mode they
/// appear once a free pointer moves or presses on one of them (a touch screen, or a mouse reaching
/// for them) and go once a key, the pad, the wheel or the captured mouse is used.
/// </summary>
public sealed class OnScreenControls : Behaviour
{
    public GameObject[] controls = [];

    /// <summary>The last input came from touch or a pointer on the controls.</summary>
    public bool touchLast;

    private readonly List<(Graphic Graphic, float Alpha)> _graphics = [];
    private bool? _drawn;

    /// <summary>Whether the controls are drawn now.</summary>
    public bool drawn => _drawn ?? false;

    protected override void Start()
    {
        foreach (var control in controls)
        {
            foreach (var graphic in control.GetComponentsInChildren<Graphic>(includeInactive: true))
            {
                _graphics.Add((graphic, graphic.color.a));
            }
        }
        Show(Wanted());
    }

    protected override void Update()
    {
        var system = InputSystem.Current;
        var input = system.state;
        if (DesktopDeviceUsed(input))
        {
            touchLast = false;
        }
        else if (!Input.pointerLocked && (InputDevices.PointerActive(input) || input.pointer != system.previousState.pointer) && OnAControl(input.pointer))
        {
            touchLast = true;
        }
        Show(Wanted());
    }

    private bool Wanted() => GameSettings.onScreenControls switch
    {
        OnScreenControlsMode.Always => true,
        OnScreenControlsMode.Never => false,
        _ => touchLast,
    };

    private void Show(bool show)
    {
        if (_drawn == show)
        {
            return;
        }
        _drawn = show;
        foreach (var (graphic, alpha) in _graphics)
        {
            graphic.color = graphic.color.WithAlpha(show ? alpha : 0f);
        }
    }

    private bool OnAControl(System.Numerics.Vector2 point)
    {
        foreach (var control in controls)
        {
            if (control.activeInHierarchy && UISystem.ScreenRect(control) is { } box && box.Contains(point))
            {
                return true;
            }
        }
        return false;
    }

    private static bool DesktopDeviceUsed(InputState input) =>
        Array.IndexOf(input.keys, true) >= 0
        || InputDevices.PadUsed(input)
        || input.wheel != 0f
        || (Input.pointerLocked && InputDevices.PointerActive(input));
}
