namespace Wildscope.Shared;

/// <summary>When the hunt draws a marker over its targets and an arrow at the screen's edge towards the nearest.</summary>
public enum TargetMarkerMode
{
    /// <summary>No markers and no arrow.</summary>
    Off = 0,

    /// <summary>Over a target once the player has seen it through the scope; the arrow points to the nearest of those.</summary>
    OnceSpotted = 1,

    /// <summary>Over every target from the start.</summary>
    Always = 2,
}
