using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>The aiming marks drawn over the view: a plain crosshair and the scope's reticle with its dark surround.</summary>
public static class Reticles
{
    private static Texture2D? _crosshair;
    private static Texture2D? _scope;
    private static Texture2D? _hitMarker;

    /// <summary>A 64-pixel crosshair: four short strokes around an open centre and a dot.</summary>
    public static Texture2D Crosshair => _crosshair ??= BuildCrosshair();

    /// <summary>A square scope picture: black outside the lens circle, thin duplex cross hairs inside.</summary>
    public static Texture2D Scope => _scope ??= BuildScope(512);

    /// <summary>The lens's radius as a share of the scope picture's side.</summary>
    public const float ScopeLens = 0.47f;

    /// <summary>How far out from the centre the fine cross hairs run before the thick posts, as a share of the lens's radius.</summary>
    public const float ScopeFineReach = 0.55f;

    /// <summary>A 64-pixel hit mark: four short diagonal strokes around an open centre, white with a dark edge.</summary>
    public static Texture2D HitMarker => _hitMarker ??= BuildHitMarker();

    private static Texture2D BuildHitMarker() => CentredTexture.Paint("HitMarker", 64, static (dx, dy) =>
    {
        // Distance across the nearer diagonal, and how far along it from the centre.
        var across = MathF.Min(MathF.Abs(dx - dy), MathF.Abs(dx + dy)) / MathF.Sqrt(2f);
        var along = MathF.Sqrt(dx * dx + dy * dy);
        // The dark edge runs round the stroke's ends too, so the white reads on pale grass.
        var white = along > 10f && along < 29f && across < 2.2f;
        var edge = along > 8f && along < 31f && across < 4.4f;
        return white ? Color.white : edge ? new Color(0f, 0f, 0f, 0.85f) : Color.clear;
    });

    private static Texture2D BuildCrosshair()
    {
        const int size = 64;
        var t = new Texture2D(size, size) { name = "Crosshair" };
        t.Fill(Color.clear);
        var c = size / 2;
        for (var i = 8; i < 24; i++)
        {
            foreach (var (x, y) in new[] { (c + i, c), (c - i - 1, c), (c, c + i), (c, c - i - 1) })
            {
                t.SetPixel(x, y, Color.white);
                t.SetPixel(x + (x == c ? 1 : 0), y + (y == c ? 1 : 0), Color.white);
            }
        }
        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                t.SetPixel(c + x, c + y, Color.white);
            }
        }
        return t;
    }

    private static Texture2D BuildScope(int size)
    {
        var lens = size * ScopeLens;
        return CentredTexture.Paint("Scope", size, (dx, dy) =>
        {
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var edge = Mathf.Clamp01((r - lens) / 3f);
            var vignette = Mathf.Clamp01((r - lens * 0.82f) / (lens * 0.18f)) * 0.55f;
            var alpha = MathF.Max(edge, vignette);
            var thick = r > lens * ScopeFineReach ? 3f : 0.8f;
            var onLine = MathF.Abs(dx) < thick || MathF.Abs(dy) < thick;
            return onLine && r < lens ? new Color(0f, 0f, 0f, 1f) : new Color(0f, 0f, 0f, alpha);
        });
    }
}
