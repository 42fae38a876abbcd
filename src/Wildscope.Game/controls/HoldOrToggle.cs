namespace Wildscope.Controls;

/// <summary>An action that works while its control is held, or that a press switches on and off.</summary>
public sealed class HoldOrToggle
{
    private bool _on;

    /// <summary>Whether the action is on this frame, from its control's state and the player's choice.</summary>
    public bool Step(bool held, bool down, bool toggle)
    {
        if (!toggle)
        {
            _on = false;
            return held;
        }
        if (down)
        {
            _on = !_on;
        }
        return _on;
    }

    /// <summary>Switches a toggled action off, so it does not carry over a pause or a panel.</summary>
    public void Reset() => _on = false;
}
