namespace Wildscope.Shared;

/// <summary>When the hunt draws its touch controls (fire, scope, reload, zoom), as the player set it.</summary>
public enum OnScreenControlsMode
{
    /// <summary>While the last input came from touch or a pointer on the controls.</summary>
    Auto = 0,

    /// <summary>All the time.</summary>
    Always = 1,

    /// <summary>Never; they still take touches where they sit.</summary>
    Never = 2,
}
