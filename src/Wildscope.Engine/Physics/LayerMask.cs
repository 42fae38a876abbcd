namespace Wildscope.Engine;

/// <summary>
/// A set of object layers as a bit per layer (bit n is layer n, 0 to 31). Converts to and from a
/// plain int, which is what queries take. The engine gives three layers a meaning of its own:
/// <see cref="Default"/>, <see cref="IgnoreRaycast"/> and <see cref="Terrain"/>; a game numbers
/// its other layers and may name any layer for the lookups by name.
/// </summary>
public readonly struct LayerMask(int value)
{
    /// <summary>The bits of the mask.</summary>
    public int value { get; } = value;

    /// <summary>The layer of a new object.</summary>
    public const int Default = 0;

    /// <summary>Left out of ray casts that take the default mask.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>The ground: navigation walks on it rather than round it.</summary>
    public const int Terrain = 8;

    private static readonly string[] Names = BuildNames();

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Gives a layer the name the lookups by name find it under; a later name replaces an earlier one.</summary>
    public static void NameLayer(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, 31);
        Names[layer] = name;
    }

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
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Terrain] = "Terrain";
        return names;
    }
}
