namespace Wildscope.Engine;

/// <summary>
/// A set of object layers as a bit per layer (bit n is layer n), with the game's layer names.
/// Converts to and from a plain int, which is what queries take.
/// </summary>
public readonly struct LayerMask(int value)
{
    /// <summary>The bits of the mask.</summary>
    public int value { get; } = value;

    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Terrain = 8;
    public const int Animal = 9;
    public const int Player = 10;
    public const int Vegetation = 11;
    public const int Projectile = 12;

    /// <summary>The first-person rifle, drawn by its own camera over the world.</summary>
    public const int Weapon = 13;

    private static readonly string[] Names = BuildNames();

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer number of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }
        return Array.IndexOf(Names, name);
    }

    /// <summary>The name of a layer number, or "" for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }
        return mask;
    }

    private static string[] BuildNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        names[Terrain] = "Terrain";
        names[Animal] = "Animal";
        names[Player] = "Player";
        names[Vegetation] = "Vegetation";
        names[Projectile] = "Projectile";
        names[Weapon] = "Weapon";
        return names;
    }
}
