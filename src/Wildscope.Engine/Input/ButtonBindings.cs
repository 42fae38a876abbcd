namespace Wildscope.Engine;

/// <summary>
/// The controls behind the named buttons ("Jump", "Fire1", "Fire2", "Cancel") and the two key axes
/// ("Horizontal", "Vertical", each a positive and a negative half). The engine starts with the
/// usual layout; a game that lets the player rebind replaces a name's controls with <see cref="Bind"/>.
/// Kept for the whole process, like the input source.
/// </summary>
public static class ButtonBindings
{
    private static readonly Dictionary<string, InputBinding[]> Buttons = new();
    private static readonly Dictionary<(string Axis, int Sign), InputBinding[]> AxisHalves = new();

    static ButtonBindings() => Reset();

    /// <summary>True when the name is a button with controls.</summary>
    public static bool HasButton(string name) => Buttons.ContainsKey(name);

    /// <summary>Replaces the controls of a named button.</summary>
    public static void Bind(string name, params InputBinding[] controls) => Buttons[name] = controls;

    /// <summary>Replaces the controls of one half (sign +1 or −1) of a key axis.</summary>
    public static void BindAxis(string axis, int sign, params InputBinding[] controls) => AxisHalves[(axis, Math.Sign(sign))] = controls;

    /// <summary>Whether any control of a named button is held; false for a name that is not set up.</summary>
    public static bool Held(string name, InputState state, bool pointerCapturedByUI) =>
        Buttons.TryGetValue(name, out var controls) && AnyHeld(controls, state, pointerCapturedByUI);

    /// <summary>A key axis from its two halves: 1, 0 or −1.</summary>
    public static float Axis(string axis, InputState state) => Half(axis, 1, state) - Half(axis, -1, state);

    /// <summary>Back to the engine's layout.</summary>
    public static void Reset()
    {
        Buttons.Clear();
        Bind("Jump", InputBinding.Key(KeyCode.Space), InputBinding.Pad(PadButton.South));
        Bind("Fire1", InputBinding.Mouse(0), InputBinding.RightTrigger);
        Bind("Fire2", InputBinding.Mouse(1), InputBinding.LeftTrigger);
        Bind("Cancel", InputBinding.Key(KeyCode.Escape), InputBinding.Pad(PadButton.East));
        AxisHalves.Clear();
        BindAxis("Horizontal", 1, InputBinding.Key(KeyCode.D), InputBinding.Key(KeyCode.RightArrow));
        BindAxis("Horizontal", -1, InputBinding.Key(KeyCode.A), InputBinding.Key(KeyCode.LeftArrow));
        BindAxis("Vertical", 1, InputBinding.Key(KeyCode.W), InputBinding.Key(KeyCode.UpArrow));
        BindAxis("Vertical", -1, InputBinding.Key(KeyCode.S), InputBinding.Key(KeyCode.DownArrow));
    }

    private static float Half(string axis, int sign, InputState state) =>
        AxisHalves.TryGetValue((axis, sign), out var controls) && AnyHeld(controls, state, pointerCapturedByUI: false) ? 1f : 0f;

    private static bool AnyHeld(InputBinding[] controls, InputState state, bool pointerCapturedByUI)
    {
        foreach (var control in controls)
        {
            if (control.Held(state, pointerCapturedByUI))
            {
                return true;
            }
        }
        return false;
    }
}
