namespace Wildscope.Content;

/// <summary>The names of every rifle's clips, as the weapon's animation states are called.</summary>
public static class RifleClipNames
{
    public const string Idle = "Idle";

    /// <summary>The kick of a shot, back to rest.</summary>
    public const string Shoot = "Shoot";

    /// <summary>Handle up, bolt back (the case flies out about a third of the way), forward, handle down.</summary>
    public const string Bolt = "Bolt";

    /// <summary>The rifle tips, the magazine drops out and a full one goes in.</summary>
    public const string Reload = "Reload";

    public static IReadOnlyList<string> All { get; } = [Idle, Shoot, Bolt, Reload];
}
