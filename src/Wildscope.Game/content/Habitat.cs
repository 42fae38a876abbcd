using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// One kind of hunting ground, as a table: the ground's and the grass's colours, which trees grow
/// (by how steep and high the spot is), how many trees and rocks, the props scattered between
/// them, the sky and fog of a clear day, and the loop of sounds under the wind. The valley's shape,
/// the stand and the animals' routes are the same in every habitat.
/// </summary>
public sealed record Habitat
{
    /// <summary>The name in scene names and on the level card ("Savanna").</summary>
    public required string Name { get; init; }

    /// <summary>Where the hunt is, as the level selection says it ("On the savanna").</summary>
    public required string Where { get; init; }

    /// <summary>Multiplies the stand's wood: sun-bleached, weathered or dark with damp.</summary>
    public Color StandTint { get; init; } = Color.white;

    public required Color GrassLow { get; init; }

    public required Color GrassHigh { get; init; }

    /// <summary>The colour of the dry patches scattered over the grass.</summary>
    public required Color DryGrass { get; init; }

    public required Color Dirt { get; init; }

    public required Color Rock { get; init; }

    /// <summary>Multiplies the grass tufts', flowers' and bushes' own colours.</summary>
    public Color CoverTint { get; init; } = Color.white;

    /// <summary>Multiplies the rocks' own grey.</summary>
    public Color RockTint { get; init; } = Color.white;

    /// <summary>The trees by the lowest pick each takes; a spot's pick grows with chance, slope and height.</summary>
    public required IReadOnlyList<TreeBand> Trees { get; init; }

    public int TreeCount { get; init; } = 420;

    public int RockCount { get; init; } = 110;

    /// <summary>Termite mounds, reed beds and the like, planted between the trees.</summary>
    public IReadOnlyList<HabitatProp> Props { get; init; } = [];

    public required Color SkyTop { get; init; }

    public required Color SkyHorizon { get; init; }

    public required Color Fog { get; init; }

    public required Color Ambient { get; init; }

    /// <summary>A loop under the wind (insects, frogs); null for the wind and birds alone.</summary>
    public Func<AudioClip>? Ambience { get; init; }

    /// <summary>The tree for a spot's pick.</summary>
    public Mesh TreeFor(float pick)
    {
        var chosen = Trees[0];
        foreach (var band in Trees)
        {
            if (pick >= band.From)
            {
                chosen = band;
            }
        }
        return chosen.Mesh();
    }
}
