namespace Wildscope.Shared;

/// <summary>
/// The game's object layers beside the engine's own (Default, Ignore Raycast, Terrain); bit n of a
/// mask is layer n.
/// </summary>
public static class Layers
{
    public const int Animal = 9;
    public const int Player = 10;
    public const int Vegetation = 11;
    public const int Projectile = 12;

    /// <summary>The first-person rifle, drawn by its own camera over the world.</summary>
    public const int Weapon = 13;
}
