namespace Wildscope.Shooting;

/// <summary>Why the rifle did not fire when the trigger was pulled.</summary>
public enum RifleRefusal
{
    /// <summary>The last shot's bolt is still being worked (cooling down or chambering the next round).</summary>
    Cycling,

    /// <summary>A reload is starting or under way.</summary>
    Reloading,

    /// <summary>No round in the chamber, the magazine or the reserve.</summary>
    Empty,
}
