namespace Wildscope.Engine;

/// <summary>What the game asks of the pointer.</summary>
public enum CursorLockMode
{
    /// <summary>The pointer moves freely and is shown.</summary>
    None,

    /// <summary>The pointer is hidden and held in the window; only its motion is reported (aiming).</summary>
    Locked,
}
