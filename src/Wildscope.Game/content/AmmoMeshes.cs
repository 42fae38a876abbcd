using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The cartridge case a bolt throws out and the bullet a shot sends, both pointing along -Z, at real size.</summary>
public static class AmmoMeshes
{
    private static readonly Color Brass = Color.FromHex("#c9a240");
    private static readonly Color Jacket = Color.FromHex("#d08a55");
    private static readonly Color Groove = Color.FromHex("#8a5434");
    private static readonly Color Tip = Color.FromHex("#e7b486");
    private static readonly Color Base = Color.FromHex("#a86a40");
    private static readonly Color FlameCore = new(1f, 0.98f, 0.86f);
    private static readonly Color FlameEdge = new(1f, 0.62f, 0.18f);
    private static Mesh? _shell;
    private static Mesh? _bullet;
    private static Mesh? _flame;

    /// <summary>A spent brass case, 6.5 cm long, its open neck forward.</summary>
    public static Mesh Shell => _shell ??= BuildShell();

    /// <summary>A slim boat-tailed spitzer, 3.4 cm long: a copper jacket with a crimp groove, drawn to a sharp point.</summary>
    public static Mesh Bullet => _bullet ??= BuildBullet();

    /// <summary>The flame a shot throws from the muzzle: a cone 30 cm long opening forward along -Z from a point at the muzzle, white-hot at its root.</summary>
    public static Mesh MuzzleFlame => _flame ??= BuildFlame();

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
        // Base and boat tail at +Z, the ogive curving in to the point at -Z.
        Shapes.Tube(b,
        [
            new(new(0f, 0f, 0.017f), 0.0023f),
            new(new(0f, 0f, 0.0125f), 0.0031f),
            new(new(0f, 0f, 0.008f), 0.0031f),
            new(new(0f, 0f, 0.0072f), 0.0029f),
            new(new(0f, 0f, 0.0064f), 0.0031f),
            new(new(0f, 0f, 0.001f), 0.0031f),
            new(new(0f, 0f, -0.0045f), 0.0028f),
            new(new(0f, 0f, -0.009f), 0.0021f),
            new(new(0f, 0f, -0.013f), 0.0012f),
            new(new(0f, 0f, -0.0158f), 0.0005f),
            new(new(0f, 0f, -0.017f), 0.0001f),
        ], 12, static (p, n) => n.Z > 0.9f ? Base : p.Z < -0.0145f ? Tip : p.Z is > 0.0062f and < 0.0076f ? Groove : Jacket);
        return b.ToMesh("Bullet");
    }

    private static Mesh BuildFlame()
    {
        var b = new MeshBuilder();
        Shapes.Tube(b,
        [
            new(new(0f, 0f, 0f), 0.006f),
            new(new(0f, 0f, -0.05f), 0.03f),
            new(new(0f, 0f, -0.13f), 0.026f),
            new(new(0f, 0f, -0.22f), 0.012f),
            new(new(0f, 0f, -0.3f), 0.001f),
        ], 7, static (p, _) => Color.Lerp(FlameCore, FlameEdge, Mathf.Clamp01(-p.Z / 0.26f)), jitter: 0.3f, seed: 7);
        // Four tongues thrown out sideways, as gas leaves the crown of the muzzle: a star seen from behind.
        for (var i = 0; i < 4; i++)
        {
            var angle = MathF.Tau * (i + 0.5f) / 4f;
            var side = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            Shapes.Rod(b, new Vector3(0f, 0f, -0.015f), side * 0.08f + new Vector3(0f, 0f, -0.07f), 0.012f, 0f, 5, FlameEdge);
        }
        return b.ToMesh("MuzzleFlame");
    }
}
