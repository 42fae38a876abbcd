namespace Wildscope.Engine;

/// <summary>Gamepad face and menu buttons, named by position so every brand of pad maps the same way.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    LeftShoulder,
    RightShoulder,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftStick,
    RightStick,
}
