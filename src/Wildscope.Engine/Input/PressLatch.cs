namespace Wildscope.Engine;

/// <summary>
/// Keeps every press alive until a frame has seen it. Devices report presses and releases as they
/// happen, several of them between two frames when the frame is slow; the frame then reads a
/// button as held when it is down now or went down since the last read. A tap whose release came
/// before the frame is held for exactly that frame, so its down and up edges fall in two frames in a
/// row and a widget sees a whole click.
/// </summary>
public sealed class PressLatch(int count)
{
    private readonly bool[] _down = new bool[count];
    private readonly bool[] _pressedSinceRead = new bool[count];

    /// <summary>The control went down (any time between frames).</summary>
    public void Press(int control)
    {
        _down[control] = true;
        _pressedSinceRead[control] = true;
    }

    /// <summary>The control was let go (any time between frames).</summary>
    public void Release(int control) => _down[control] = false;

    /// <summary>Follows a device that reports only whether the control is down now.</summary>
    public void Follow(int control, bool down)
    {
        if (down)
        {
            Press(control);
        }
        else
        {
            Release(control);
        }
    }

    /// <summary>Read once per frame: down now, or pressed since the last read.</summary>
    public bool Read(int control)
    {
        var held = _down[control] || _pressedSinceRead[control];
        _pressedSinceRead[control] = false;
        return held;
    }

    /// <summary>Lets go of every control, forgetting presses no frame has seen.</summary>
    public void Clear()
    {
        Array.Clear(_down);
        Array.Clear(_pressedSinceRead);
    }
}
