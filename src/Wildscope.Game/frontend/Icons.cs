using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>
/// The menu's small pictures, drawn in code once and shared: white shapes on clear, tinted by the
/// image that shows them. Each shape is a signed distance in pixels (negative inside), which gives
/// smooth edges at any size.
/// </summary>
public static class Icons
{
    private static Texture2D? _padlock;
    private static Texture2D? _coin;
    private static Texture2D? _backdrop;
    private static readonly Dictionary<TrackShape, Texture2D> Tracks = [];

    /// <summary>A closed padlock.</summary>
    public static Texture2D Padlock => _padlock ??= Draw("Padlock", 64, (x, y) =>
    {
        var body = RoundedBox(x - 32f, y - 42f, 18f, 14f, 4f);
        var arc = y <= 26f ? MathF.Abs(Length(x - 32f, y - 26f) - 11f) - 3f : float.MaxValue;
        var legs = RoundedBox(MathF.Abs(x - 32f) - 11f, y - 30f, 3f, 4.5f, 0f);
        var keyhole = MathF.Min(Length(x - 32f, y - 39f) - 3.5f, RoundedBox(x - 32f, y - 45f, 1.6f, 5f, 0.5f));
        return MathF.Max(MathF.Min(body, MathF.Min(arc, legs)), -keyhole);
    });

    /// <summary>A coin with a raised rim.</summary>
    public static Texture2D Coin => _coin ??= Draw("Coin", 48, (x, y) =>
    {
        var d = Length(x - 24f, y - 24f);
        return MathF.Max(d - 21f, -(MathF.Abs(d - 15.5f) - 1.2f));
    });

    /// <summary>A full-screen backing: the lodge's green at the top deepening to near black, drawn untinted.</summary>
    public static Texture2D Backdrop => _backdrop ??= BuildBackdrop();

    /// <summary>The print a species leaves in soft ground: the picture of its selection button.</summary>
    public static Texture2D Track(int speciesNumber)
    {
        return Tracks.GetOrMake(TrackOf(speciesNumber), static shape => Draw("Track" + shape, 96, TrackDistance(shape)));
    }

    private static TrackShape TrackOf(int speciesNumber) => speciesNumber switch
    {
        1 or 2 => TrackShape.Cloven,
        4 => TrackShape.Hand,
        5 => TrackShape.ThreeToed,
        7 => TrackShape.Bear,
        _ => TrackShape.Paw,
    };

    private static Func<float, float, float> TrackDistance(TrackShape shape) => shape switch
    {
        // Two slim halves of a hoof, splayed a little.
        TrackShape.Cloven => (x, y) => MathF.Min(Ellipse(x - 37f, y - 50f, 11f, 27f, -0.16f), Ellipse(x - 59f, y - 50f, 11f, 27f, 0.16f)),
        // A palm pad and four toes in an arc.
        TrackShape.Paw => (x, y) => Union(
            Ellipse(x - 48f, y - 62f, 21f, 17f, 0f),
            Ellipse(x - 24f, y - 38f, 8f, 10f, -0.35f),
            Ellipse(x - 39f, y - 24f, 8f, 10.5f, -0.1f),
            Ellipse(x - 57f, y - 24f, 8f, 10.5f, 0.1f),
            Ellipse(x - 72f, y - 38f, 8f, 10f, 0.35f)),
        // A wide sole and five toes in a row.
        TrackShape.Bear => (x, y) => Union(
            Ellipse(x - 48f, y - 63f, 28f, 16f, 0f),
            Ellipse(x - 18f, y - 36f, 6.5f, 8f, -0.3f),
            Ellipse(x - 33f, y - 29f, 7f, 8.5f, -0.12f),
            Ellipse(x - 48f, y - 27f, 7f, 8.5f, 0f),
            Ellipse(x - 63f, y - 29f, 7f, 8.5f, 0.12f),
            Ellipse(x - 78f, y - 36f, 6.5f, 8f, 0.3f)),
        // Three broad toes around a round sole.
        TrackShape.ThreeToed => (x, y) => Union(
            Ellipse(x - 48f, y - 60f, 22f, 20f, 0f),
            Ellipse(x - 24f, y - 34f, 10f, 12f, -0.5f),
            Ellipse(x - 48f, y - 24f, 11f, 11f, 0f),
            Ellipse(x - 72f, y - 34f, 10f, 12f, 0.5f)),
        // A knuckle print: a broad palm, four finger pads and a thumb.
        _ => (x, y) => Union(
            RoundedBox(x - 50f, y - 58f, 22f, 18f, 9f),
            Ellipse(x - 30f, y - 30f, 6.5f, 9f, 0f),
            Ellipse(x - 44f, y - 27f, 6.5f, 9f, 0f),
            Ellipse(x - 58f, y - 27f, 6.5f, 9f, 0f),
            Ellipse(x - 72f, y - 30f, 6.5f, 9f, 0f),
            Ellipse(x - 20f, y - 64f, 7f, 10f, 0.7f)),
    };

    private static Texture2D BuildBackdrop()
    {
        var texture = new Texture2D(2, 256) { name = "Backdrop" };
        for (var y = 0; y < texture.height; y++)
        {
            var color = Color.Lerp(UiTheme.BackdropLight, UiTheme.Backdrop, MathF.Pow(y / 255f, 0.8f));
            texture.SetPixel(0, y, color);
            texture.SetPixel(1, y, color);
        }
        return texture;
    }

    private static Texture2D Draw(string name, int size, Func<float, float, float> distance) =>
        Shade(name, size, (x, y) => Mathf.Clamp01(0.5f - distance(x, y)));

    private static Texture2D Shade(string name, int size, Func<float, float, float> alpha)
    {
        var texture = new Texture2D(size, size) { name = name };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var a = alpha(x + 0.5f, y + 0.5f);
                if (a > 0f)
                {
                    texture.SetPixel(x, y, new Color(1f, 1f, 1f, a));
                }
            }
        }
        return texture;
    }

    private static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float Union(params float[] distances) => distances.Min();

    private static float RoundedBox(float x, float y, float halfWidth, float halfHeight, float radius)
    {
        var q = new Vector2(MathF.Abs(x) - halfWidth + radius, MathF.Abs(y) - halfHeight + radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>Roughly the distance to an ellipse with radii a, b turned by an angle in radians; exact enough for an edge.</summary>
    private static float Ellipse(float x, float y, float a, float b, float angle)
    {
        var c = MathF.Cos(angle);
        var s = MathF.Sin(angle);
        var u = x * c + y * s;
        var v = -x * s + y * c;
        var k = Length(u / a, v / b);
        return (k - 1f) * MathF.Min(a, b);
    }
}
