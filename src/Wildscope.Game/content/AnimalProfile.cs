using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// What sets one species apart: its name, its proportions in metres, its colours and features, and
/// how fast it walks and runs. The animal builder turns this into bone meshes on the shared skeleton,
/// and the clips into gaits whose stride matches <see cref="WalkSpeed"/> and <see cref="RunSpeed"/>.
/// </summary>
public sealed record AnimalProfile
{
    public required AnimalKind Species { get; init; }

    /// <summary>The name shown to the player.</summary>
    public required string DisplayName { get; init; }

    /// <summary>Torso length from rump to chest.</summary>
    public required float BodyLength { get; init; }

    /// <summary>Torso width at its widest.</summary>
    public required float BodyWidth { get; init; }

    /// <summary>Torso depth, back to belly, at the middle.</summary>
    public required float BodyDepth { get; init; }

    /// <summary>Height of the torso's centre line over the hind legs.</summary>
    public required float RumpHeight { get; init; }

    /// <summary>Height of the torso's centre line over the forelegs.</summary>
    public required float ChestHeight { get; init; }

    /// <summary>Extra height on top of the shoulders (buffalo, bear).</summary>
    public float Hump { get; init; }

    /// <summary>How much wider the shoulders are than the hips (1 = same; a gorilla's are far broader).</summary>
    public float ShoulderBreadth { get; init; } = 1f;

    /// <summary>How much deeper the chest is than the middle (1 = same).</summary>
    public float ChestDepth { get; init; } = 1.1f;

    /// <summary>How much the belly tucks up towards the hind legs (0 none, 0.4 a greyhound-like waist).</summary>
    public float Waist { get; init; }

    public required float NeckLength { get; init; }

    /// <summary>Neck angle above the horizontal, in degrees.</summary>
    public required float NeckAngle { get; init; }

    public required float NeckThickness { get; init; }

    public required float HeadLength { get; init; }

    public required float HeadWidth { get; init; }

    public required float HeadHeight { get; init; }

    /// <summary>Width of the muzzle's end against the skull's (0.3 pointed, 0.9 blunt).</summary>
    public float SnoutTaper { get; init; } = 0.55f;

    /// <summary>Share of the head's length that is muzzle (0.25 a cat's short face, 0.55 a deer's long one).</summary>
    public float MuzzleShare { get; init; } = 0.5f;

    /// <summary>How far the head tips nose-down from the horizontal, in degrees.</summary>
    public float HeadPitch { get; init; } = 10f;

    public required float EarLength { get; init; }

    public required float EarWidth { get; init; }

    /// <summary>Ear angle above the sideways horizontal, in degrees (buffalo ears hang out sideways).</summary>
    public float EarAngle { get; init; } = 65f;

    /// <summary>Rounded ears (bears, big cats, hyenas) rather than pointed ones.</summary>
    public bool RoundEars { get; init; }

    /// <summary>Radius of the upper leg at the thigh.</summary>
    public required float LegThickness { get; init; }

    /// <summary>Forelegs thicker than hind legs by this factor (gorilla arms).</summary>
    public float ForelegScale { get; init; } = 1f;

    /// <summary>Hooves rather than paws.</summary>
    public bool Hooves { get; init; }

    /// <summary>Length of a paw from heel to toes; hooves ignore it.</summary>
    public float PawLength { get; init; } = 0.12f;

    /// <summary>Walks on the soles of the feet: the hock sits low (bear, gorilla).</summary>
    public bool Plantigrade { get; init; }

    /// <summary>Tail length; 0 for none.</summary>
    public required float TailLength { get; init; }

    public float TailThickness { get; init; } = 0.04f;

    /// <summary>Tail angle below the horizontal at rest, in degrees.</summary>
    public float TailDroop { get; init; } = 60f;

    /// <summary>Thickening of the tail's middle (a wolf's brush).</summary>
    public float TailBushiness { get; init; }

    /// <summary>Radius of a dark tuft at the tail's end (lion); 0 for none.</summary>
    public float TailTuft { get; init; }

    /// <summary>The main coat.</summary>
    public required Color Coat { get; init; }

    /// <summary>The top of the back, blended in over the coat.</summary>
    public required Color Back { get; init; }

    /// <summary>Belly, throat and inner legs.</summary>
    public required Color Belly { get; init; }

    /// <summary>The pattern's colour (stripes, spots, patches, saddle).</summary>
    public Color Marking { get; init; } = Color.black;

    /// <summary>Lower legs; defaults to the coat.</summary>
    public Color? Legs { get; init; }

    /// <summary>Nose, lips and hooves or pads.</summary>
    public Color Skin { get; init; } = new(0.12f, 0.10f, 0.09f);

    public CoatPattern Pattern { get; init; }

    public Headgear Headgear { get; init; }

    /// <summary>Size of the horns or antlers, in metres of reach.</summary>
    public float HeadgearSize { get; init; }

    public Color HeadgearColor { get; init; } = new(0.78f, 0.72f, 0.6f);

    /// <summary>Radius of a mane around the neck (lion); 0 for none.</summary>
    public float Mane { get; init; }

    public Color ManeColor { get; init; } = new(0.4f, 0.25f, 0.13f);

    /// <summary>Walking speed the walk clip's stride is made for, in metres per second.</summary>
    public required float WalkSpeed { get; init; }

    /// <summary>Running speed the run clip's stride is made for, in metres per second.</summary>
    public required float RunSpeed { get; init; }

    /// <summary>Bends its back when it runs (cats, dogs) rather than running stiffly (rhino, buffalo).</summary>
    public float SpineFlex { get; init; } = 0.5f;

    /// <summary>
    /// Hit points: the first rifle's body hit (100) drops a deer or a wolf, the bigger species take two
    /// or a head hit, which kills any species with any rifle.
    /// </summary>
    public int HitPoints { get; init; } = 100;

    /// <summary>Hunts or fights back: a danger to the player.</summary>
    public bool Dangerous { get; init; }

    public AttackStyle Attack { get; init; } = AttackStyle.Lunge;

    /// <summary>Overall height at the top of the head, for framing and spacing.</summary>
    public float Height => MathF.Max(ChestHeight + BodyDepth * 0.5f + Hump, ChestHeight + NeckLength * MathF.Sin(NeckAngle * Mathf.Deg2Rad) + HeadHeight);

    /// <summary>Overall length from tail root to nose.</summary>
    public float Length => BodyLength + NeckLength * MathF.Cos(NeckAngle * Mathf.Deg2Rad) + HeadLength;
}
