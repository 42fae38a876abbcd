namespace Wildscope.Engine;

/// <summary>
/// A named button that an on-screen control presses and releases. "Down" and "up" are true during
/// the frame the change happened (controls change it at the frame start, before any Update).
/// </summary>
public sealed class VirtualButton(string name)
{
    private int _downFrame = -1;
    private int _upFrame = -1;

    public string name { get; } = name;

    /// <summary>True while held.</summary>
    public bool held { get; private set; }

    /// <summary>True during the frame it was pressed.</summary>
    public bool down => _downFrame == Time.frameCount;

    /// <summary>True during the frame it was released.</summary>
    public bool up => _upFrame == Time.frameCount;

    /// <summary>Holds the button (a control calls this when its press begins).</summary>
    public void Pressed()
    {
        if (!held)
        {
            held = true;
            _downFrame = Time.frameCount;
        }
    }

    /// <summary>Lets the button go (a control calls this when its press ends).</summary>
    public void Released()
    {
        if (held)
        {
            held = false;
            _upFrame = Time.frameCount;
        }
    }
}
