namespace Wildscope.Engine;

/// <summary>What a binding listens to: a key, a mouse button, one way of the wheel, a pad button or a trigger.</summary>
public enum BindingKind
{
    None,
    Key,
    Mouse,
    WheelUp,
    WheelDown,
    Pad,
    LeftTrigger,
    RightTrigger,
}
