using System.Numerics;

namespace Wildscope.Content;

/// <summary>
/// The wind of each level: a steady direction and strength (later levels blow harder) with small
/// gusts, about a tenth of the strength, that come and go over a few seconds.
/// </summary>
public static class LevelWind
{
    /// <summary>Steady strength in m/s by level.</summary>
    public static float Strength(int level) => 1f + 0.5f * Math.Clamp(level, 0, LevelTable.Count - 1);

    /// <summary>The direction the wind blows towards, as degrees clockwise from north (−z) seen from above.</summary>
    public static float Heading(int level) => (Math.Clamp(level, 0, LevelTable.Count - 1) * 137.5f + 70f) % 360f;

    /// <summary>The air's motion at this game time, in m/s along the ground.</summary>
    public static Vector3 At(int level, float time)
    {
        var gust = 1f + 0.07f * MathF.Sin(time * 0.9f + level) + 0.04f * MathF.Sin(time * 2.3f);
        var radians = Heading(level) * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, -MathF.Cos(radians)) * (Strength(level) * gust);
    }
}
