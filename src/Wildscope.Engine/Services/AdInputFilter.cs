using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Puts the shown ads in front of the game's input. It wraps the host's devices: a left press on a
/// shown ad goes to the ad, and the game sees that button up until it is let go; Escape goes to a
/// full-screen ad first. While a full-screen ad is up the game sees nothing at all (no keys,
/// buttons, motion or pointer) and the pointer is freed, so the player can reach the close button.
/// </summary>
public sealed class AdInputFilter(IInputSource devices) : IInputSource
{
    private static readonly Vector2 Nowhere = new(-1f, -1f);
    private bool _lockRequested;
    private bool? _lockApplied;
    private bool _pressWasDown;
    private bool _backWasDown;
    private bool _holdingPress;
    private bool _holdingBack;

    /// <summary>Reads the devices, hands ad clicks and the back key to the shown ads, and hides what they took.</summary>
    public void Poll(InputState state)
    {
        devices.Poll(state);
        var display = AdNetwork.ActiveDisplay;
        var press = state.mouseButtons[0];
        var back = state[KeyCode.Escape];
        if (display != null)
        {
            if (press && !_pressWasDown && display.Covers(state.pointer))
            {
                _holdingPress = true;
                display.Click(state.pointer);
            }
            if (back && !_backWasDown && display.Back())
            {
                _holdingBack = true;
            }
        }
        _pressWasDown = press;
        _backWasDown = back;

        var fullScreen = display?.IsFullScreenUp ?? false;
        if (fullScreen)
        {
            Blank(state);
        }
        // What an ad took stays hidden until let go, so closing an ad never reaches the game as a fresh press.
        if (_holdingPress)
        {
            state.mouseButtons[0] = false;
            state.pointerDelta = Vector2.Zero;
            _holdingPress = press;
        }
        if (_holdingBack)
        {
            state[KeyCode.Escape] = false;
            _holdingBack = back;
        }
        ApplyLock(_lockRequested && !fullScreen);
    }

    /// <summary>Remembers the game's wish; the pointer stays free while a full-screen ad is up.</summary>
    public void SetPointerLocked(bool locked)
    {
        _lockRequested = locked;
        ApplyLock(locked && !(AdNetwork.ActiveDisplay?.IsFullScreenUp ?? false));
    }

    private void ApplyLock(bool locked)
    {
        if (_lockApplied != locked)
        {
            devices.SetPointerLocked(locked);
            _lockApplied = locked;
        }
    }

    private static void Blank(InputState state)
    {
        Array.Clear(state.keys);
        Array.Clear(state.mouseButtons);
        Array.Clear(state.padButtons);
        state.pointer = Nowhere;
        state.pointerDelta = Vector2.Zero;
        state.wheel = 0f;
        state.leftStick = Vector2.Zero;
        state.rightStick = Vector2.Zero;
        state.leftTrigger = 0f;
        state.rightTrigger = 0f;
    }
}
