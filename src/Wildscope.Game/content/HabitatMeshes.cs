/*
 * Builds five plant and prop meshes in code, in metres, each standing on the ground at y = 0 round
 * the origin. The first read of a public property runs its private builder, which fills a fresh
 * MeshBuilder with rods, tubes and triangles and turns it into a mesh; later reads return that
 * same mesh from a static field. Uneven shapes and varied shades come from fixed seeds, and no two
 * builders use the same numbers, so changing one plant's seeds leaves the others as they were.
 */
using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Low-poly plants and props of the habitats beyond the meadow: the savanna's flat-topped acacia
/// and termite mound, the forest edge's birch, the jungle edge's tall broad-leaved tree and reed
/// bed. Built once and shared like <see cref="TreeMeshes"/>.
/// </summary>
public static class HabitatMeshes
{
    private static readonly Color AcaciaBark = Color.FromHex("#6b5238");
    private static readonly Color AcaciaLeaf = Color.FromHex("#7d8f3c");
    private static readonly Color AcaciaLeafLight = Color.FromHex("#98a34a");
    private static readonly Color Mound = Color.FromHex("#a8683e");
    private static readonly Color BirchBark = Color.FromHex("#e4e0d6");
    private static readonly Color BirchMark = Color.FromHex("#3a3630");
    private static readonly Color BirchLeaf = Color.FromHex("#8fb04a");
    private static readonly Color BirchLeafLight = Color.FromHex("#a9c45a");
    private static readonly Color JungleBark = Color.FromHex("#6e5a44");
    private static readonly Color JungleLeaf = Color.FromHex("#2f6a2c");
    private static readonly Color JungleLeafLight = Color.FromHex("#46873a");
    private static readonly Color Reed = Color.FromHex("#6f9a3e");
    private static readonly Color ReedDry = Color.FromHex("#a8a05a");
    private static readonly Color ReedHead = Color.FromHex("#5a3c24");

    /// <summary>
    /// Null until the matching property is first read, then kept; all users share the one mesh, so
    /// altering it would alter every plant drawn from it.
    /// </summary>
    private static Mesh? _acacia;
    private static Mesh? _termiteMound;
    private static Mesh? _birch;
    private static Mesh? _jungleTree;
    private static Mesh? _reeds;

    /// <summary>An acacia: a leaning trunk that forks under a wide flat crown, about 6 m tall.</summary>
    public static Mesh Acacia => _acacia ??= BuildAcacia();

    /// <summary>A termite mound of red earth, a lumpy spire about 2 m tall.</summary>
    public static Mesh TermiteMound => _termiteMound ??= BuildTermiteMound();

    /// <summary>A birch: a slim white trunk with dark marks and a narrow light crown, about 9 m tall.</summary>
    public static Mesh Birch => _birch ??= BuildBirch();

    /// <summary>A jungle tree: a tall straight trunk on buttresses under broad dark layers of leaves, about 11 m tall.</summary>
    public static Mesh JungleTree => _jungleTree ??= BuildJungleTree();

    /// <summary>A bed of reeds about 1.8 m tall, a few with their brown heads, seen from both sides.</summary>
    public static Mesh Reeds => _reeds ??= BuildReeds();

    private static Mesh BuildAcacia()
    {
        var b = new MeshBuilder();
        // The trunk ends and all three limbs start at this one point, so it can be moved without
        // opening a gap between them.
        var fork = new Vector3(0.3f, 2.6f, 0.1f);
        Shapes.Rod(b, Vector3.Zero, fork, 0.22f, 0.16f, 6, AcaciaBark);
        Vector3[] tips = [new(2.2f, 4.9f, 0.6f), new(-1.6f, 5.1f, -0.9f), new(0.4f, 5.3f, 1.7f)];
        foreach (var tip in tips)
        {
            Shapes.Rod(b, fork, tip, 0.13f, 0.06f, 5, AcaciaBark);
        }
        (Vector3 Center, float Radius, Color Color)[] layers =
        [
            (new(0.3f, 5.4f, 0.3f), 3.6f, AcaciaLeaf),
            (new(1.4f, 5.9f, 0.5f), 2.2f, AcaciaLeafLight),
            (new(-1.0f, 5.8f, -0.4f), 2.0f, AcaciaLeafLight),
        ];
        for (var i = 0; i < layers.Length; i++)
        {
            var (c, r, color) = layers[i];
            // Three rings make a flat lens 0.7 m thick, widest below its middle: before jitter the
            // first layer has radius 2.52 at y 5.05, 3.6 at 5.3 and 1.98 at 5.75. The normal's
            // height sets the shade, from 1.05 times the colour facing straight up to 0.65 facing
            // straight down.
            Shapes.Tube(b,
            [
                new(c - Vector3.UnitY * 0.35f, r * 0.7f),
                new(c - Vector3.UnitY * 0.1f, r),
                new(c + Vector3.UnitY * 0.35f, r * 0.55f),
            ], 9, (_, n) => color * (0.85f + 0.2f * n.Y), jitter: 0.14f, seed: 110 + i);
        }
        return b.ToMesh("Acacia");
    }

    private static Mesh BuildTermiteMound()
    {
        var b = new MeshBuilder();
        // The lowest ring lies 0.2 m under the ground, so a slight slope does not bare the foot.
        // The cast puts heights into bands of a ninth of a metre that share one random shade: y
        // 1.3 gives 11.7, so band 11.
        Shapes.Tube(b,
        [
            new(new Vector3(0f, -0.2f, 0f), 0.9f, 0.8f),
            new(new Vector3(0.05f, 0.5f, 0f), 0.65f, 0.6f),
            new(new Vector3(-0.05f, 1.3f, 0.05f), 0.38f, 0.34f),
            new(new Vector3(0.1f, 2.1f, 0f), 0.06f),
        ], 7, (p, n) => Mound * (0.82f + 0.18f * Noise.Random01((int)(p.Y * 9f), 120)) * (0.9f + 0.1f * n.Y), jitter: 0.18f, seed: 121);
        Shapes.Rod(b, new Vector3(0.45f, 0.2f, 0.2f), new Vector3(0.6f, 1.1f, 0.3f), 0.22f, 0.04f, 5, Mound * 0.92f);
        return b.ToMesh("TermiteMound");
    }

    private static Mesh BuildBirch()
    {
        var b = new MeshBuilder();
        const int rings = 6;
        for (var i = 0; i < rings; i++)
        {
            var from = new Vector3(0.03f * i, i * 1.1f, 0f);
            var to = new Vector3(0.03f * (i + 1), (i + 1) * 1.1f, 0f);
            // Each piece starts at the point and radius where the last one ended, so the trunk is
            // unbroken from 0.17 at the ground to 0.062 at y 6.6. The radius would fall below zero
            // with ten pieces. Odd pieces are the dark marks.
            Shapes.Rod(b, from, to, 0.17f - 0.018f * i, 0.17f - 0.018f * (i + 1), 6, i % 2 == 1 ? BirchMark : BirchBark);
        }
        (Vector3 Center, float Radius, Color Color)[] lumps =
        [
            (new(0.1f, 5.6f, 0f), 1.5f, BirchLeaf),
            (new(0.5f, 7f, 0.3f), 1.2f, BirchLeafLight),
            (new(-0.3f, 7.6f, -0.3f), 1.1f, BirchLeaf),
            (new(0.2f, 8.6f, 0f), 0.8f, BirchLeafLight),
        ];
        for (var i = 0; i < lumps.Length; i++)
        {
            var (c, r, color) = lumps[i];
            // The first lump reaches from y 4.1 to 7.1 and so hides the trunk's open top at 6.6.
            Shapes.Tube(b,
            [
                new(c - Vector3.UnitY * r, r * 0.3f),
                new(c - Vector3.UnitY * r * 0.3f, r * 0.9f),
                new(c + Vector3.UnitY * r * 0.4f, r * 0.75f),
                new(c + Vector3.UnitY * r, r * 0.2f),
            ], 6, (_, n) => color * (0.86f + 0.16f * n.Y), jitter: 0.18f, seed: 130 + i);
        }
        return b.ToMesh("Birch");
    }

    private static Mesh BuildJungleTree()
    {
        var b = new MeshBuilder();
        // Three buttresses a third of a turn apart run from below the ground, 0.9 m out, to the
        // trunk's axis at y 1.6, so their thin ends vanish inside the trunk.
        for (var k = 0; k < 3; k++)
        {
            var angle = MathF.Tau * k / 3f + 0.4f;
            var foot = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.9f;
            Shapes.Rod(b, foot - Vector3.UnitY * 0.2f, new Vector3(0f, 1.6f, 0f), 0.16f, 0.05f, 4, JungleBark * 0.9f);
        }
        b.Frustum(Vector3.Zero, 8.6f, 0.4f, 0.24f, 7, JungleBark);
        // The side branch ends just under the centre of the first, lower layer of leaves; move the
        // two together or that layer floats free.
        Shapes.Rod(b, new Vector3(0f, 6f, 0f), new Vector3(1.7f, 7.8f, 0.5f), 0.14f, 0.07f, 5, JungleBark);
        (Vector3 Center, float Radius, float Depth, Color Color)[] layers =
        [
            (new(1.8f, 8.1f, 0.5f), 1.8f, 1.2f, JungleLeafLight),
            (new(0f, 9.3f, 0f), 2.8f, 1.8f, JungleLeaf),
            (new(-0.7f, 10.7f, -0.3f), 2f, 1.5f, JungleLeafLight),
        ];
        for (var i = 0; i < layers.Length; i++)
        {
            var (c, r, d, color) = layers[i];
            Shapes.Tube(b,
            [
                new(c - Vector3.UnitY * d, r * 0.45f),
                new(c - Vector3.UnitY * d * 0.3f, r),
                new(c + Vector3.UnitY * d * 0.5f, r * 0.85f),
                new(c + Vector3.UnitY * d, r * 0.35f),
            ], 6, (_, n) => color * (0.84f + 0.18f * n.Y), jitter: 0.17f, seed: 140 + i);
        }
        return b.ToMesh("JungleTree");
    }

    private static Mesh BuildReeds()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 18; i++)
        {
            var angle = MathF.Tau * Noise.Random01(i, 150);
            // The distance is drawn evenly from 0 to 0.9 m, not by area, so the reeds crowd
            // towards the middle of the bed.
            var foot = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (0.9f * Noise.Random01(i, 151));
            var height = 1.2f + 0.8f * Noise.Random01(i, 152);
            var lean = new Vector3(Noise.Random01(i, 153) - 0.5f, 0f, Noise.Random01(i, 154) - 0.5f) * 0.5f;
            var tip = foot + lean + Vector3.UnitY * height;
            // Half the blade's width, at right angles to the line from the bed's centre, so each
            // reed turns its flat face outwards.
            var across = Vector3.Normalize(new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle))) * 0.04f;
            var color = Color.Lerp(Reed, ReedDry, Noise.Random01(i, 155) * 0.6f);
            b.Triangle(foot - across, foot + across, tip, color);
            // The same corners in the opposite order face the other way, so the reed also shows
            // from behind with a single-sided material.
            b.Triangle(foot + across, foot - across, tip, color);
            // Reeds 0, 5, 10 and 15 get a head, laid along the leaning stem from 78 to 92 % of its
            // length so that the tip still shows above it.
            if (i % 5 == 0)
            {
                Shapes.Rod(b, foot + (tip - foot) * 0.78f, foot + (tip - foot) * 0.92f, 0.035f, 0.03f, 4, ReedHead);
            }
        }
        return b.ToMesh("Reeds");
    }
}
