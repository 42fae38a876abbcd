using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>The store's display stand: a low plinth with a felt top and two leather-topped rests under a rifle centred above it.</summary>
public static class ShowcaseStand
{
    private static readonly Color Leather = Color.FromHex("#2b2118");
    private static readonly Color Felt = Color.FromHex("#1f3a2a");
    private static Mesh? _mesh;

    public static Mesh Mesh => _mesh ??= Build();

    private static Mesh Build()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.235f, 0f), new Vector3(1.1f, 0.05f, 0.32f), Palette.Bark);
        b.Box(new Vector3(0f, -0.206f, 0f), new Vector3(1.04f, 0.01f, 0.27f), Felt);
        foreach (var x in new[] { -0.32f, 0.3f })
        {
            b.Frustum(new Vector3(x, -0.2f, 0f), 0.1f, 0.014f, 0.012f, 6, Palette.Bark);
            b.Box(new Vector3(x, -0.1f, 0f), new Vector3(0.03f, 0.012f, 0.07f), Leather);
        }
        return b.ToMesh("ShowcaseStand");
    }
}
