using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The mark a bullet leaves on an animal's coat.</summary>
public static class BloodMeshes
{
    private static readonly Color Dark = Color.FromHex("#6e0906");
    private static readonly Color Wet = Color.FromHex("#b3140d");
    private static Mesh? _wound;

    /// <summary>A ragged flat blot of blood 20 cm across, facing out along -Z, thick enough to stand proud of a coat it is laid on.</summary>
    public static Mesh Wound => _wound ??= BuildWound();

    private static Mesh BuildWound()
    {
        var b = new MeshBuilder();
        Shapes.Tube(b,
        [
            new(new(0f, 0f, 0.03f), 0.01f),
            new(new(0f, 0f, 0.01f), 0.1f),
            new(new(0f, 0f, -0.012f), 0.085f),
            new(new(0f, 0f, -0.018f), 0.02f),
        ], 9, static (p, n) => n.Z < -0.8f ? Dark : Wet, jitter: 0.3f, seed: 11);
        return b.ToMesh("Wound");
    }
}
