using System.Globalization;

namespace Wildscope.Engine;

/// <summary>
/// One control of a device that an action can be bound to. It is written to the store in a short
/// text form ("Key:R", "Mouse:0", "WheelUp", "Pad:West", "RightTrigger", "None") and read back with
/// <see cref="TryParse"/>, which refuses anything that names no control.
/// </summary>
public readonly record struct InputBinding(BindingKind Kind, int Code = 0)
{
    public static readonly InputBinding None = default;
    public static readonly InputBinding WheelUp = new(BindingKind.WheelUp);
    public static readonly InputBinding WheelDown = new(BindingKind.WheelDown);
    public static readonly InputBinding LeftTrigger = new(BindingKind.LeftTrigger);
    public static readonly InputBinding RightTrigger = new(BindingKind.RightTrigger);

    public static InputBinding Key(KeyCode key) => new(BindingKind.Key, (int)key);

    /// <summary>A mouse button: 0 left, 1 right, 2 middle.</summary>
    public static InputBinding Mouse(int button) => new(BindingKind.Mouse, button);

    public static InputBinding Pad(PadButton button) => new(BindingKind.Pad, (int)button);

    /// <summary>True for the pad's buttons and triggers; false for the keyboard and mouse.</summary>
    public bool IsPad => Kind is BindingKind.Pad or BindingKind.LeftTrigger or BindingKind.RightTrigger;

    /// <summary>True for the wheel, which has no held state: each notch is one press.</summary>
    public bool IsWheel => Kind is BindingKind.WheelUp or BindingKind.WheelDown;

    /// <summary>
    /// Whether the control is held in a device state. The left mouse button counts only while the UI
    /// has not taken its press; the other buttons work no widget, so a right click made while the
    /// left one lets go of a button (the press that resumes the hunt) still counts. The wheel counts
    /// in the frames it turned.
    /// </summary>
    public bool Held(InputState state, bool pointerCapturedByUI) => Kind switch
    {
        BindingKind.Key => state.keys[Code],
        BindingKind.Mouse => state.mouseButtons[Code] && !(pointerCapturedByUI && Code == 0),
        BindingKind.WheelUp => state.wheel > 0f,
        BindingKind.WheelDown => state.wheel < 0f,
        BindingKind.Pad => state.padButtons[Code],
        BindingKind.LeftTrigger => state.leftTrigger >= InputSystem.TriggerThreshold,
        BindingKind.RightTrigger => state.rightTrigger >= InputSystem.TriggerThreshold,
        _ => false,
    };

    /// <summary>The name a player reads: "R", "Left mouse button", "Wheel up", "Pad West (X)".</summary>
    public string DisplayName => Kind switch
    {
        BindingKind.Key => KeyName((KeyCode)Code),
        BindingKind.Mouse => Code switch { 0 => "Left mouse button", 1 => "Right mouse button", _ => "Middle mouse button" },
        BindingKind.WheelUp => "Wheel up",
        BindingKind.WheelDown => "Wheel down",
        BindingKind.Pad => PadName((PadButton)Code),
        BindingKind.LeftTrigger => "Left trigger",
        BindingKind.RightTrigger => "Right trigger",
        _ => "–",
    };

    public override string ToString() => Kind switch
    {
        BindingKind.Key => "Key:" + (KeyCode)Code,
        BindingKind.Mouse => "Mouse:" + Code.ToString(CultureInfo.InvariantCulture),
        BindingKind.Pad => "Pad:" + (PadButton)Code,
        _ => Kind.ToString(),
    };

    /// <summary>Reads the stored form; false for text that names no control of a device.</summary>
    public static bool TryParse(string? text, out InputBinding binding)
    {
        binding = None;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        var colon = text.IndexOf(':');
        var head = colon < 0 ? text : text[..colon];
        var tail = colon < 0 ? "" : text[(colon + 1)..];
        switch (head)
        {
            case "Key" when IsName(tail) && Enum.TryParse<KeyCode>(tail, out var key) && key != KeyCode.None && Enum.IsDefined(key):
                binding = Key(key);
                return true;
            case "Mouse" when int.TryParse(tail, NumberStyles.None, CultureInfo.InvariantCulture, out var button) && button < InputState.MouseButtonCount:
                binding = Mouse(button);
                return true;
            case "Pad" when IsName(tail) && Enum.TryParse<PadButton>(tail, out var pad) && Enum.IsDefined(pad):
                binding = Pad(pad);
                return true;
            case "None" or "WheelUp" or "WheelDown" or "LeftTrigger" or "RightTrigger" when colon < 0:
                binding = new InputBinding(Enum.Parse<BindingKind>(head));
                return true;
            default:
                return false;
        }
    }

    /// <summary>A plain enum member name: numbers and combined names ("A, B") are refused.</summary>
    private static bool IsName(string text) => text.Length > 0 && char.IsAsciiLetter(text[0]) && text.All(char.IsAsciiLetterOrDigit);

    private static string KeyName(KeyCode key) => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(CultureInfo.InvariantCulture),
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.RightAlt => "Right Alt",
        KeyCode.UpArrow => "Up arrow",
        KeyCode.DownArrow => "Down arrow",
        KeyCode.LeftArrow => "Left arrow",
        KeyCode.RightArrow => "Right arrow",
        KeyCode.Return => "Enter",
        KeyCode.Minus => "-",
        KeyCode.Equals => "=",
        KeyCode.Comma => ",",
        KeyCode.Period => ".",
        _ => key.ToString(),
    };

    private static string PadName(PadButton button) => button switch
    {
        PadButton.South => "South (A)",
        PadButton.East => "East (B)",
        PadButton.West => "West (X)",
        PadButton.North => "North (Y)",
        PadButton.LeftShoulder => "Left shoulder",
        PadButton.RightShoulder => "Right shoulder",
        PadButton.DPadUp => "D-pad up",
        PadButton.DPadDown => "D-pad down",
        PadButton.DPadLeft => "D-pad left",
        PadButton.DPadRight => "D-pad right",
        PadButton.LeftStick => "Left stick press",
        PadButton.RightStick => "Right stick press",
        _ => button.ToString(),
    };
}
