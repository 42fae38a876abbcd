using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// The raw state of the devices at one instant, as the host's input source fills it: what is held,
/// where the pointer is and how far it moved. Edges (down and up this frame) are worked out by the
/// engine from two states in a row.
/// </summary>
public sealed class InputState
{
    /// <summary>How many mouse buttons are tracked: 0 left, 1 right, 2 middle.</summary>
    public const int MouseButtonCount = 3;

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;

    /// <summary>Held keys, indexed by <see cref="KeyCode"/>.</summary>
    public bool[] keys { get; } = new bool[KeyCount];

    /// <summary>Held mouse buttons: 0 left, 1 right, 2 middle.</summary>
    public bool[] mouseButtons { get; } = new bool[MouseButtonCount];

    /// <summary>Held gamepad buttons, indexed by <see cref="PadButton"/>.</summary>
    public bool[] padButtons { get; } = new bool[PadButtonCount];

    /// <summary>Pointer position in screen pixels, origin top left.</summary>
    public Vector2 pointer { get; set; }

    /// <summary>Pointer motion since the last state in screen pixels (y down); still reported while the pointer is locked.</summary>
    public Vector2 pointerDelta { get; set; }

    /// <summary>Wheel notches turned since the last state; positive is away from the user.</summary>
    public float wheel { get; set; }

    /// <summary>Left stick, each axis −1..1, y up.</summary>
    public Vector2 leftStick { get; set; }

    /// <summary>Right stick, each axis −1..1, y up.</summary>
    public Vector2 rightStick { get; set; }

    /// <summary>Left trigger, 0 released to 1 fully pulled.</summary>
    public float leftTrigger { get; set; }

    /// <summary>Right trigger, 0 released to 1 fully pulled.</summary>
    public float rightTrigger { get; set; }

    public bool this[KeyCode key]
    {
        get => keys[(int)key];
        set => keys[(int)key] = value;
    }

    /// <summary>Copies another state into this one (the engine keeps last frame's state this way).</summary>
    public void CopyFrom(InputState other)
    {
        other.keys.CopyTo(keys, 0);
        other.mouseButtons.CopyTo(mouseButtons, 0);
        other.padButtons.CopyTo(padButtons, 0);
        pointer = other.pointer;
        pointerDelta = other.pointerDelta;
        wheel = other.wheel;
        leftStick = other.leftStick;
        rightStick = other.rightStick;
        leftTrigger = other.leftTrigger;
        rightTrigger = other.rightTrigger;
    }
}
