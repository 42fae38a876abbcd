using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Input without devices, driven by a script (tests and headless runs). What is set here shows in
/// the next frame. Keys and mouse buttons go through a <see cref="PressLatch"/> as the window's do,
/// so a tap (a press let go before the frame) is held for exactly one frame; motion and wheel add up
/// until the frame that reads them.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly InputState _held = new();
    private readonly PressLatch _keys = new(KeyCount);
    private readonly PressLatch _buttons = new(InputState.MouseButtonCount);
    private Vector2 _pointer = new(-1, -1);
    private Vector2 _motion;
    private float _wheel;

    /// <summary>What the game last asked of the pointer lock.</summary>
    public bool pointerLocked { get; private set; }

    /// <summary>The pointer's scripted position in screen pixels.</summary>
    public Vector2 pointer => _pointer;

    /// <summary>Holds a key from the next frame until released.</summary>
    public void Hold(KeyCode key) => _keys.Press((int)key);

    /// <summary>Lets go of a key; one pressed since the last frame still shows in the next.</summary>
    public void Release(KeyCode key) => _keys.Release((int)key);

    /// <summary>Presses and lets go of a key before the next frame, which sees it held.</summary>
    public void Tap(KeyCode key)
    {
        Hold(key);
        Release(key);
    }

    /// <summary>Holds a mouse button (0 left, 1 right, 2 middle) until released.</summary>
    public void HoldMouse(int button) => _buttons.Press(button);

    /// <summary>Lets go of a mouse button; one pressed since the last frame still shows in the next.</summary>
    public void ReleaseMouse(int button) => _buttons.Release(button);

    /// <summary>A quick click: press and release before the next frame, which sees the button held.</summary>
    public void TapMouse(int button)
    {
        HoldMouse(button);
        ReleaseMouse(button);
    }

    /// <summary>Holds a pad button from the next frame until released.</summary>
    public void HoldPad(PadButton button) => _held.padButtons[(int)button] = true;

    public void ReleasePad(PadButton button) => _held.padButtons[(int)button] = false;

    /// <summary>Moves the pointer to a screen position in pixels; the motion counts towards the next frame's delta.</summary>
    public void MovePointer(Vector2 position)
    {
        if (_pointer.X >= 0)
        {
            _motion += position - _pointer;
        }
        _pointer = position;
    }

    /// <summary>Moves the pointer by a screen offset in pixels (a locked pointer's motion).</summary>
    public void MovePointerBy(Vector2 offset)
    {
        _motion += offset;
        _pointer += offset;
    }

    /// <summary>Turns the wheel by notches.</summary>
    public void Scroll(float notches) => _wheel += notches;

    /// <summary>Sets the sticks (each axis −1..1, y up) and triggers (0..1) until changed.</summary>
    public void SetPad(Vector2 leftStick, Vector2 rightStick, float leftTrigger = 0f, float rightTrigger = 0f)
    {
        _held.leftStick = leftStick;
        _held.rightStick = rightStick;
        _held.leftTrigger = leftTrigger;
        _held.rightTrigger = rightTrigger;
    }

    /// <summary>Lets go of every key, button and stick.</summary>
    public void ReleaseAll()
    {
        _keys.Clear();
        _buttons.Clear();
        Array.Clear(_held.padButtons);
        SetPad(Vector2.Zero, Vector2.Zero);
    }

    public void Poll(InputState state)
    {
        state.CopyFrom(_held);
        for (var i = 0; i < KeyCount; i++)
        {
            state.keys[i] = _keys.Read(i);
        }
        for (var i = 0; i < InputState.MouseButtonCount; i++)
        {
            state.mouseButtons[i] = _buttons.Read(i);
        }
        state.pointer = _pointer;
        state.pointerDelta = _motion;
        state.wheel = _wheel;
        _motion = Vector2.Zero;
        _wheel = 0f;
    }

    public void SetPointerLocked(bool locked) => pointerLocked = locked;
}
