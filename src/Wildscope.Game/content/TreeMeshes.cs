using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>Low-poly tree and rock models, built once and shared by every scene that plants them.</summary>
public static class TreeMeshes
{
    private static Mesh? _pine;
    private static Mesh? _tallPine;
    private static Mesh? _broadleaf;
    private static Mesh? _farPine;
    private static Mesh? _farTallPine;
    private static Mesh? _farBroadleaf;
    /// <summary>
    /// Filled as a set: the first read of Rock or Rocks builds all three variants.
    /// </summary>
    private static Mesh[]? _rocks;

    /// <summary>A pine: a trunk and three ragged tiers, about 7 m tall.</summary>
    public static Mesh Pine => _pine ??= BuildPine("Pine", 3, 7f, 1.8f, 41, far: false);

    /// <summary>A slender pine of five tiers, about 11 m tall.</summary>
    public static Mesh TallPine => _tallPine ??= BuildPine("TallPine", 5, 11f, 1.7f, 43, far: false);

    /// <summary>A broadleaf tree: a forked trunk and a lumpy crown, about 7 m tall.</summary>
    public static Mesh Broadleaf => _broadleaf ??= BuildBroadleaf(far: false);

    /// <summary>Boulders about a metre across, each a different shape.</summary>
    public static IReadOnlyList<Mesh> Rocks => _rocks ??= [BuildRock(0), BuildRock(1), BuildRock(2)];

    /// <summary>The first boulder.</summary>
    public static Mesh Rock => Rocks[0];

    /// <summary>
    /// The same tree for a viewer far away, in under half its triangles: fewer sides to each tier and
    /// lump, the lips under the tiers and the trunk's dark foot left out. Other meshes are their own.
    /// </summary>
    public static Mesh FarForm(Mesh tree) =>
        tree == Pine ? _farPine ??= BuildPine("PineFar", 3, 7f, 1.8f, 41, far: true)
        : tree == TallPine ? _farTallPine ??= BuildPine("TallPineFar", 5, 11f, 1.7f, 43, far: true)
        : tree == Broadleaf ? _farBroadleaf ??= BuildBroadleaf(far: true)
        : tree;

    /// <summary>How far a tree's crown reaches out at its scale of 1: the size of the shadow under it.</summary>
    public static float CrownRadius(Mesh tree) => tree == Broadleaf ? 2.4f : tree == TallPine ? 1.8f : 1.9f;

    // The bark darkens towards the ground, where the sky's light reaches it least.
    private static void Trunk(MeshBuilder b, float height, float bottomRadius, float topRadius, bool far)
    {
        if (far)
        {
            b.Frustum(Vector3.Zero, height, bottomRadius, topRadius, 4, Palette.Bark * 0.8f, caps: false);
            return;
        }
        const float foot = 0.35f;
        var footRadius = Mathf.Lerp(bottomRadius, topRadius, foot / height);
        b.Frustum(Vector3.Zero, foot, bottomRadius, footRadius, 6, Palette.Bark * 0.6f);
        b.Frustum(Vector3.UnitY * foot, height - foot, footRadius, topRadius, 6, Palette.Bark);
    }

    private static Mesh BuildPine(string name, int tiers, float height, float spread, int seed, bool far)
    {
        var b = new MeshBuilder();
        Trunk(b, height * 0.3f, 0.24f, 0.14f, far);
        for (var i = 0; i < tiers; i++)
        {
            var t = i / (float)tiers;
            var bottom = height * (0.18f + 0.72f * t);
            var radius = spread * (1f - 0.7f * t);
            var top = bottom + height * 0.38f * (1f - 0.4f * t);
            var color = i % 2 == 0 ? Palette.PineDark : Palette.PineLight;
            TubeSection[] sections = far
                ? [new(new Vector3(0, bottom, 0), radius), new(new Vector3(0, top, 0), 0.02f)]
                : [new(new Vector3(0, bottom - 0.15f, 0), radius * 0.85f), new(new Vector3(0, bottom, 0), radius), new(new Vector3(0, top, 0), 0.02f)];
            Shapes.Tube(b, sections, far ? 5 : 8, (p, _) => color * (0.9f + 0.2f * Noise.Random01((int)(p.Y * 10f) + (int)(p.X * 7f), seed)), jitter: 0.12f, seed: seed + i);
        }
        return b.ToMesh(name);
    }

    private static Mesh BuildBroadleaf(bool far)
    {
        var b = new MeshBuilder();
        Trunk(b, 2.4f, 0.3f, 0.2f, far);
        var forkSides = far ? 3 : 5;
        Shapes.Rod(b, new Vector3(0, 2.2f, 0), new Vector3(0.9f, 3.6f, 0.3f), 0.17f, 0.09f, forkSides, Palette.Bark);
        Shapes.Rod(b, new Vector3(0, 2.2f, 0), new Vector3(-0.7f, 3.8f, -0.4f), 0.17f, 0.09f, forkSides, Palette.Bark);
        (Vector3 Center, float Radius, Color Color)[] lumps =
        [
            (new(0f, 4.3f, 0f), 2f, Palette.Leaf),
            (new(1.1f, 4f, 0.5f), 1.4f, Palette.LeafLight),
            (new(-1f, 4.2f, -0.6f), 1.4f, Palette.Leaf),
            (new(0.2f, 5.4f, -0.2f), 1.3f, Palette.LeafLight),
        ];
        for (var i = 0; i < lumps.Length; i++)
        {
            var (c, r, color) = lumps[i];
            TubeSection[] sections = far
                ? [new(c - Vector3.UnitY * r * 0.8f, r * 0.3f), new(c, r * 0.95f), new(c + Vector3.UnitY * r * 0.8f, r * 0.3f)]
                : [new(c - Vector3.UnitY * r * 0.8f, r * 0.3f), new(c - Vector3.UnitY * r * 0.3f, r * 0.95f), new(c + Vector3.UnitY * r * 0.3f, r * 0.9f), new(c + Vector3.UnitY * r * 0.8f, r * 0.3f)];
            Shapes.Tube(b, sections, far ? 5 : 7, (p, n) => color * (0.88f + 0.14f * n.Y), jitter: 0.16f, seed: 60 + i);
        }
        return b.ToMesh(far ? "BroadleafFar" : "Broadleaf");
    }

    private static Mesh BuildRock(int variant)
    {
        var b = new MeshBuilder();
        var squash = 0.45f + 0.15f * variant;
        Shapes.Tube(b,
        [
            new(new Vector3(0, -0.1f, 0), 0.55f, 0.45f),
            new(new Vector3(0.05f, squash * 0.5f, 0), 0.7f, 0.55f),
            new(new Vector3(-0.05f, squash, 0.05f), 0.35f, 0.3f),
        ], 7, (p, n) => Color.Lerp(Palette.Rock, Palette.Rock * 0.75f, 0.5f - 0.5f * n.Y) * Mathf.Lerp(0.6f, 1f, Mathf.InverseLerp(-0.1f, squash * 0.45f, p.Y)), jitter: 0.2f, seed: 90 + variant);
        return b.ToMesh($"Rock{variant}");
    }
}
