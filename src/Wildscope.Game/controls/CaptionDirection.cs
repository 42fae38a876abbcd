using System.Numerics;

namespace Wildscope.Controls;

/// <summary>Where a sound comes from as a player says it, from the view's forward and right and the way to the source.</summary>
public static class CaptionDirection
{
    /// <summary>
    /// "ahead", "ahead, right", "right", "behind you, right", "behind you" (and the same on the left),
    /// from the bearing on the ground in eighths of a turn; a source overhead or at the ear reads "near you".
    /// </summary>
    public static string Describe(Vector3 viewForward, Vector3 viewRight, Vector3 toSource)
    {
        var x = Vector3.Dot(toSource, Flat(viewRight));
        var z = Vector3.Dot(toSource, Flat(viewForward));
        if (x * x + z * z < 0.25f)
        {
            return "near you";
        }
        var bearing = MathF.Atan2(x, z) * 180f / MathF.PI;
        var side = bearing > 0f ? "right" : "left";
        return MathF.Abs(bearing) switch
        {
            <= 22.5f => "ahead",
            <= 67.5f => "ahead, " + side,
            <= 112.5f => side,
            <= 157.5f => "behind you, " + side,
            _ => "behind you",
        };
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
    }
}
