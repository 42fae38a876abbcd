using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>Low-poly tree and rock models, shared by every scene that plants them.</summary>
public static class TreeMeshes
{
    private static Mesh? _pine;
    private static Mesh? _broadleaf;
    private static Mesh? _rock;

    /// <summary>A pine: a trunk and three stacked cones, about 7 m tall.</summary>
    public static Mesh Pine => _pine ??= BuildPine();

    /// <summary>A broadleaf tree: a trunk and a lumpy crown, about 6 m tall.</summary>
    public static Mesh Broadleaf => _broadleaf ??= BuildBroadleaf();

    /// <summary>A boulder about a metre across.</summary>
    public static Mesh Rock => _rock ??= BuildRock();

    private static Mesh BuildPine()
    {
        var b = new MeshBuilder();
        b.Frustum(Vector3.Zero, 1.6f, 0.22f, 0.16f, 6, Palette.Bark);
        b.Frustum(new Vector3(0, 1.2f, 0), 2.6f, 1.7f, 0f, 7, Palette.PineDark);
        b.Frustum(new Vector3(0, 2.7f, 0), 2.3f, 1.35f, 0f, 7, Palette.PineLight);
        b.Frustum(new Vector3(0, 4.1f, 0), 2.2f, 0.95f, 0f, 7, Palette.PineDark);
        return b.ToMesh("Pine");
    }

    private static Mesh BuildBroadleaf()
    {
        var b = new MeshBuilder();
        b.Frustum(Vector3.Zero, 2.6f, 0.28f, 0.18f, 6, Palette.Bark);
        b.Sphere(new Vector3(0, 3.6f, 0), new Vector3(1.9f, 1.5f, 1.9f), 4, 7, Palette.Leaf);
        b.Sphere(new Vector3(0.8f, 4.3f, 0.4f), new Vector3(1.1f, 1f, 1.1f), 3, 6, Palette.PineLight);
        return b.ToMesh("Broadleaf");
    }

    private static Mesh BuildRock()
    {
        var b = new MeshBuilder();
        b.Sphere(new Vector3(0, 0.25f, 0), new Vector3(0.7f, 0.5f, 0.55f), 3, 6, Palette.Rock);
        return b.ToMesh("Rock");
    }
}
