using System.Numerics;
using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// The window's keyboard, mouse and first gamepad for the engine. A key or mouse button pressed and
/// let go between two frames still counts as held for one frame, so quick taps are never lost: keys
/// through raylib's queue of pressed keys, mouse buttons through the display's raw presses (see
/// <see cref="X11ButtonPresses"/>). The pad plays the whole game: its Start and Back buttons work
/// as Escape (the back key and pause), its other buttons reach the hunt through the player's
/// bindings, and while the pointer is free (in menus and panels) the left stick moves it and South clicks.
/// </summary>
internal sealed class RaylibInputSource : IInputSource, IDisposable
{
    private const int Pad = 0;

    /// <summary>How fast a fully tilted stick moves the free pointer, in window heights per second.</summary>
    private const float PointerSpeed = 0.9f;

    private const float PointerDeadZone = 0.2f;

    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private static readonly Dictionary<KeyboardKey, KeyCode> KeyCodes = Keys.ToDictionary(k => k.Raylib, k => k.Key);
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private static readonly (PadButton Button, GamepadButton Raylib)[] PadButtons =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb),
        (PadButton.RightStick, GamepadButton.RightThumb),
    ];

    private readonly PressLatch _keys = new(KeyCount);
    private readonly PressLatch _buttons = new(InputState.MouseButtonCount);
    private readonly X11ButtonPresses? _rawPresses = X11ButtonPresses.Open();
    private bool _locked;

    public void Poll(InputState state)
    {
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (KeyCodes.TryGetValue((KeyboardKey)key, out var code))
            {
                _keys.Press((int)code);
            }
        }
        foreach (var (key, raylib) in Keys)
        {
            _keys.Follow((int)key, Raylib.IsKeyDown(raylib));
            state[key] = _keys.Read((int)key);
        }
        LatchRawPresses();
        for (var i = 0; i < Buttons.Length; i++)
        {
            _buttons.Follow(i, Raylib.IsMouseButtonDown(Buttons[i]));
            state.mouseButtons[i] = _buttons.Read(i);
        }
        state.pointer = Raylib.GetMousePosition();
        state.pointerDelta = Raylib.GetMouseDelta();
        state.wheel = Raylib.GetMouseWheelMove();
        PollPad(state);
    }

    public void SetPointerLocked(bool locked)
    {
        _locked = locked;
        if (locked)
        {
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
        }
    }

    public void Dispose() => _rawPresses?.Dispose();

    /// <summary>Raw presses count for the game only while the window has the focus and the pointer is held or over it.</summary>
    private void LatchRawPresses()
    {
        var pressed = _rawPresses?.TakePresses() ?? 0;
        if (pressed == 0 || !Raylib.IsWindowFocused())
        {
            return;
        }
        var at = Raylib.GetMousePosition();
        var inside = at.X >= 0 && at.Y >= 0 && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
        if (!_locked && !inside)
        {
            return;
        }
        for (var i = 0; i < Buttons.Length; i++)
        {
            if ((pressed & (1 << i)) != 0)
            {
                _buttons.Press(i);
            }
        }
    }

    private void PollPad(InputState state)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            Array.Clear(state.padButtons);
            state.leftStick = Vector2.Zero;
            state.rightStick = Vector2.Zero;
            state.leftTrigger = 0f;
            state.rightTrigger = 0f;
            return;
        }
        foreach (var (button, raylib) in PadButtons)
        {
            state.padButtons[(int)button] = Raylib.IsGamepadButtonDown(Pad, raylib) || Raylib.IsGamepadButtonPressed(Pad, raylib);
        }
        // Stick y grows downwards in raylib; the engine's grows upwards.
        state.leftStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        state.rightStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        // Triggers rest at −1, but some drivers report 0 until first pulled: only the upper half counts.
        state.leftTrigger = Math.Clamp(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger), 0f, 1f);
        state.rightTrigger = Math.Clamp(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger), 0f, 1f);
        if (state.padButtons[(int)PadButton.Start] || state.padButtons[(int)PadButton.Back])
        {
            state[KeyCode.Escape] = true;
        }
        if (!_locked)
        {
            PadPointer(state);
        }
    }

    /// <summary>The free pointer under the left stick, with South as the left button.</summary>
    private static void PadPointer(InputState state)
    {
        var stick = new Vector2(state.leftStick.X, -state.leftStick.Y);
        if (stick.Length() > PointerDeadZone)
        {
            var step = stick * (PointerSpeed * Raylib.GetScreenHeight() * Raylib.GetFrameTime());
            var to = Vector2.Clamp(state.pointer + step, Vector2.Zero, new Vector2(Raylib.GetScreenWidth() - 1, Raylib.GetScreenHeight() - 1));
            Raylib.SetMousePosition((int)to.X, (int)to.Y);
            state.pointerDelta += to - state.pointer;
            state.pointer = to;
        }
        if (state.padButtons[(int)PadButton.South])
        {
            state.mouseButtons[0] = true;
        }
    }

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(KeyCode, KeyboardKey)>();
        for (var i = 0; i < 26; i++)
        {
            keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        }
        for (var i = 0; i < 12; i++)
        {
            keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }
        keys.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
            (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.Comma, KeyboardKey.Comma),
            (KeyCode.Period, KeyboardKey.Period),
        ]);
        return [.. keys];
    }
}
