using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The hunting grounds' tables and which species hunts where: the savanna's grazers and big cats,
/// the forest edge's deer, wolves and bears, the jungle edge's gorillas and tigers. The meadow is
/// the valley of the range and of any ground with no species.
/// </summary>
public static class Habitats
{
    public static readonly Habitat Meadow = new()
    {
        Name = "Meadow",
        Where = "In the meadow",
        GrassLow = Palette.GrassLow,
        GrassHigh = Palette.GrassHigh,
        DryGrass = Palette.DryGrass,
        Dirt = Palette.Dirt,
        Rock = Palette.Rock,
        Trees = [new(0f, () => TreeMeshes.Broadleaf), new(0.55f, () => TreeMeshes.Pine), new(1.1f, () => TreeMeshes.TallPine)],
        SkyTop = new Color(0.33f, 0.55f, 0.85f),
        SkyHorizon = new Color(0.78f, 0.86f, 0.92f),
        Fog = new Color(0.72f, 0.80f, 0.86f),
        Ambient = new Color(0.45f, 0.48f, 0.55f),
    };

    /// <summary>Open yellow-brown grassland: few trees, nearly all acacias, termite mounds between them.</summary>
    public static readonly Habitat Savanna = new()
    {
        Name = "Savanna",
        Where = "On the savanna",
        StandTint = new Color(1.12f, 1.06f, 0.96f),
        GrassLow = Color.FromHex("#a69a4e"),
        GrassHigh = Color.FromHex("#bba85a"),
        DryGrass = Color.FromHex("#cdb26a"),
        Dirt = Color.FromHex("#9a6a44"),
        Rock = Color.FromHex("#9c8a76"),
        CoverTint = new Color(1.25f, 1.08f, 0.72f),
        RockTint = new Color(1.05f, 0.95f, 0.85f),
        Trees = [new(0f, () => HabitatMeshes.Acacia), new(1.3f, () => TreeMeshes.Broadleaf)],
        TreeCount = 150,
        RockCount = 70,
        Props = [new(() => HabitatMeshes.TermiteMound, 45, 0.7f, 1.5f, Solid: true, Low: false)],
        SkyTop = new Color(0.36f, 0.58f, 0.86f),
        SkyHorizon = new Color(0.86f, 0.86f, 0.80f),
        Fog = new Color(0.82f, 0.80f, 0.72f),
        Ambient = new Color(0.50f, 0.48f, 0.45f),
        Ambience = () => HabitatSounds.Insects,
    };

    /// <summary>The forest edge: conifers with birches at its foot, darker grass.</summary>
    public static readonly Habitat Forest = new()
    {
        Name = "Forest",
        Where = "At the forest edge",
        StandTint = new Color(0.9f, 0.9f, 0.9f),
        GrassLow = Color.FromHex("#5d7f36"),
        GrassHigh = Color.FromHex("#7a9646"),
        DryGrass = Color.FromHex("#9c9452"),
        Dirt = Color.FromHex("#6f5a40"),
        Rock = Color.FromHex("#85878a"),
        CoverTint = new Color(0.9f, 0.98f, 0.88f),
        Trees = [new(0f, () => HabitatMeshes.Birch), new(0.45f, () => TreeMeshes.Pine), new(0.9f, () => TreeMeshes.TallPine)],
        SkyTop = new Color(0.32f, 0.52f, 0.82f),
        SkyHorizon = new Color(0.76f, 0.84f, 0.90f),
        Fog = new Color(0.70f, 0.78f, 0.82f),
        Ambient = new Color(0.43f, 0.47f, 0.54f),
    };

    /// <summary>The wet jungle edge: tall broad-leaved trees, reed beds in the hollows, deep greens and a humid haze.</summary>
    public static readonly Habitat Jungle = new()
    {
        Name = "Jungle",
        Where = "At the jungle edge",
        StandTint = new Color(0.72f, 0.72f, 0.66f),
        GrassLow = Color.FromHex("#3f7a30"),
        GrassHigh = Color.FromHex("#5a8f38"),
        DryGrass = Color.FromHex("#6e8a3a"),
        Dirt = Color.FromHex("#5a4630"),
        Rock = Color.FromHex("#6f7468"),
        CoverTint = new Color(0.78f, 1.0f, 0.78f),
        RockTint = new Color(0.85f, 0.95f, 0.85f),
        Trees = [new(0f, () => HabitatMeshes.JungleTree), new(0.6f, () => TreeMeshes.Broadleaf)],
        RockCount = 80,
        Props = [new(() => HabitatMeshes.Reeds, 80, 0.8f, 1.3f, Solid: false, Low: true)],
        SkyTop = new Color(0.38f, 0.56f, 0.78f),
        SkyHorizon = new Color(0.80f, 0.86f, 0.84f),
        Fog = new Color(0.70f, 0.78f, 0.74f),
        Ambient = new Color(0.42f, 0.50f, 0.46f),
        Ambience = () => HabitatSounds.Frogs,
    };

    /// <summary>Every habitat a hunt can take place in.</summary>
    public static IReadOnlyList<Habitat> Hunting { get; } = [Savanna, Forest, Jungle];

    /// <summary>Where a stored species number hunts; the meadow for a number of no species.</summary>
    public static Habitat For(int species) => (AnimalKind)species switch
    {
        AnimalKind.Lion or AnimalKind.Cheetah or AnimalKind.Hyena or AnimalKind.Rhino or AnimalKind.Buffalo => Savanna,
        AnimalKind.Deer or AnimalKind.Wolf or AnimalKind.Bear => Forest,
        AnimalKind.Gorilla or AnimalKind.Tiger => Jungle,
        _ => Meadow,
    };
}
