using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The cartridge case a bolt throws out and the bullet a shot sends, both pointing along -Z, at real size.</summary>
public static class AmmoMeshes
{
    private static readonly Color Brass = Color.FromHex("#c9a240");
    private static readonly Color Jacket = Color.FromHex("#b9b6ae");
    private static readonly Color Tip = Color.FromHex("#c98a52");
    private static Mesh? _shell;
    private static Mesh? _bullet;

    /// <summary>A spent brass case, 6.5 cm long, its open neck forward.</summary>
    public static Mesh Shell => _shell ??= BuildShell();

    /// <summary>A slim boat-tailed bullet, 3.4 cm long, in a bright metal jacket with a copper point.</summary>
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
            new(new(0f, 0f, 0.017f), 0.0024f),
            new(new(0f, 0f, 0.013f), 0.0031f),
            new(new(0f, 0f, 0.004f), 0.0031f),
            new(new(0f, 0f, -0.006f), 0.0026f),
            new(new(0f, 0f, -0.012f), 0.0016f),
            new(new(0f, 0f, -0.017f), 0.0003f),
        ], 10, (p, _) => p.Z < -0.011f ? Tip : Jacket);
        return b.ToMesh("Bullet");
    }
}
