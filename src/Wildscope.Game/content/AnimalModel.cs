using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Everything the builder needs for one species, made once and shared by every animal of it: the
/// skeleton, the bone meshes, one material and the hit areas.
/// </summary>
public sealed class AnimalModel
{
    public const string BodyHit = "Hit_Body";
    public const string HeadHit = "Hit_Head";

    private static readonly Dictionary<AnimalKind, AnimalModel> Cache = [];

    private AnimalModel(AnimalProfile info)
    {
        Profile = info;
        Skeleton = new AnimalSkeleton(info);
        Meshes = AnimalSculptor.Sculpt(Skeleton);
        var s = Skeleton;
        var middle = s.Torso(0.5f);
        var deepest = s.Torso(0.75f);
        Body = new HitArea(BodyHit, AnimalBones.Spine, middle.Center - s.PivotOf(AnimalBones.Spine),
            new Vector3(info.BodyWidth * MathF.Max(1f, (1f + info.ShoulderBreadth) * 0.5f), deepest.HalfDepth * 2f, info.BodyLength * 0.95f));
        Head = new HitArea(HeadHit, AnimalBones.Head, s.HeadPoint(0.45f) - s.PivotOf(AnimalBones.Head),
            new Vector3(info.HeadWidth, info.HeadHeight, info.HeadLength) * 1.1f);
    }

    /// <summary>The shared model of a species, built on first use.</summary>
    public static AnimalModel For(AnimalKind species) => Cache.GetOrMake(species, static s => new AnimalModel(AnimalCatalog.Get(s)));

    public AnimalProfile Profile { get; }

    public AnimalSkeleton Skeleton { get; }

    /// <summary>Meshes by bone name, in bone space; the left and right legs share theirs.</summary>
    public IReadOnlyDictionary<string, Mesh> Meshes { get; }

    /// <summary>Plain white: the coat is in the vertex colours. Shared, so tinting it tints the whole species.</summary>
    public Material Material { get; } = new();

    /// <summary>The torso's hit area, on the spine.</summary>
    public HitArea Body { get; }

    /// <summary>The head's hit area, on the head.</summary>
    public HitArea Head { get; }

    /// <summary>Triangles drawn for one animal.</summary>
    public int TriangleCount => Meshes.Values.Sum(m => m.TriangleCount);
}
