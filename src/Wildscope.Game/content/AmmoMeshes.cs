using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The cartridge case a bolt throws out and the bullet a shot sends, both pointing along -Z, at real size.</summary>
public static class AmmoMeshes
{
    private static readonly Color Brass = Color.FromHex("#c9a240");
    private static readonly Color Copper = Color.FromHex("#b8683a");
    private static Mesh? _shell;
    private static Mesh? _bullet;

    /// <summary>A spent brass case, 6.5 cm long, its open neck forward.</summary>
    public static Mesh Shell => _shell ??= BuildShell();

    /// <summary>A copper-jacketed bullet, 3.2 cm long, its point forward.</summary>
    public static Mesh Bullet => _bullet ??= BuildBullet();

    private static Mesh BuildShell()
    {
        var b = new MeshBuilder();
        Shapes.Tube(b,
        [
            new(new(0f, 0f, 0.0325f), 0.0062f),
            new(new(0f, 0f, 0.029f), 0.0062f),
            new(new(0f, 0f, 0.027f), 0.0052f),
            new(new(0f, 0f, 0.025f), 0.006f),
            new(new(0f, 0f, -0.015f), 0.0058f),
            new(new(0f, 0f, -0.021f), 0.0038f),
            new(new(0f, 0f, -0.0325f), 0.0036f),
        ], 8, (_, n) => n.Z < -0.9f ? Brass * 0.3f : Brass);
        return b.ToMesh("Shell");
    }

    private static Mesh BuildBullet()
    {
        var b = new MeshBuilder();
        Shapes.Tube(b,
        [
            new(new(0f, 0f, 0.016f), 0.0036f),
            new(new(0f, 0f, 0.012f), 0.004f),
            new(new(0f, 0f, -0.002f), 0.004f),
            new(new(0f, 0f, -0.01f), 0.0031f),
            new(new(0f, 0f, -0.014f), 0.0019f),
            new(new(0f, 0f, -0.016f), 0.0006f),
        ], 8, (_, _) => Copper);
        return b.ToMesh("Bullet");
    }
}
