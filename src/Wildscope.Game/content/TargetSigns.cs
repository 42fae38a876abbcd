using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The signs that lead the eye to the hunt's targets: a marker that hangs over an animal and the
/// arrows at the screen's edge. White with a dark rim, so a tint colours the fill and the rim keeps
/// the shape readable over pale sky and bright grass alike.
/// </summary>
public static class TargetSigns
{
    /// <summary>How many directions the edge arrow is painted in, evenly round the circle from "right", turning clockwise on screen.</summary>
    public const int ArrowDirections = 32;

    private const int Size = 64;
    private const float Rim = 4.5f;

    private static readonly Color Edge = new(0.03f, 0.03f, 0.02f, 0.9f);

    private static Texture2D? _marker;
    private static Texture2D[]? _arrows;

    /// <summary>A triangle pointing down, its tip at the bottom of the square, to sit over an animal's head.</summary>
    public static Texture2D Marker => _marker ??= CentredTexture.Paint("TargetMarker", Size, static (dx, dy) =>
        Shade(Triangle(new Vector2(dx, dy), new(-20f, -18f), new(20f, -18f), new(0f, 22f))));

    /// <summary>The edge arrows: entry k points at k × 360 / <see cref="ArrowDirections"/> degrees clockwise from right.</summary>
    public static IReadOnlyList<Texture2D> Arrows => _arrows ??= [.. Enumerable.Range(0, ArrowDirections).Select(Arrow)];

    private static Texture2D Arrow(int direction)
    {
        var angle = direction * MathF.Tau / ArrowDirections;
        var (sin, cos) = MathF.SinCos(angle);
        return CentredTexture.Paint("TargetArrow" + direction, Size, (dx, dy) =>
        {
            // Into the arrow's own frame, where it points along +x.
            var p = new Vector2(dx * cos + dy * sin, -dx * sin + dy * cos);
            // An arrowhead with a notch at its back: two triangles that overlap across its axis, so no seam shows.
            var upper = Triangle(p, new(22f, 0f), new(-17f, -20f), new(-7f, 4f));
            var lower = Triangle(p, new(22f, 0f), new(-7f, -4f), new(-17f, 20f));
            return Shade(MathF.Min(upper, lower));
        });
    }

    /// <summary>White inside, the dark rim just outside, each edge softened over a pixel; null beyond.</summary>
    private static Color? Shade(float distance)
    {
        if (distance > Rim + 1f)
        {
            return null;
        }
        if (distance > 0f)
        {
            return Edge.WithAlpha(Edge.a * Mathf.Clamp01(Rim + 1f - distance));
        }
        var fill = Mathf.Clamp01(-distance);
        return Color.Lerp(Edge, Color.white, fill);
    }

    /// <summary>How far a point lies outside a triangle, negative inside; the rim rounds its corners.</summary>
    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var clockwise = Cross(b - a, c - a) < 0f;
        var inside = MathF.Max(Side(p, a, b, clockwise), MathF.Max(Side(p, b, c, clockwise), Side(p, c, a, clockwise)));
        return inside <= 0f ? inside : MathF.Min(ToSegment(p, a, b), MathF.Min(ToSegment(p, b, c), ToSegment(p, c, a)));
    }

    private static float Side(Vector2 p, Vector2 from, Vector2 to, bool clockwise)
    {
        var along = Vector2.Normalize(to - from);
        var outward = clockwise ? new Vector2(-along.Y, along.X) : new Vector2(along.Y, -along.X);
        return Vector2.Dot(p - from, outward);
    }

    private static float ToSegment(Vector2 p, Vector2 from, Vector2 to)
    {
        var line = to - from;
        var t = Mathf.Clamp01(Vector2.Dot(p - from, line) / line.LengthSquared());
        return Vector2.Distance(p, from + line * t);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
