/*
 * Colour for one surface point of an animal comes from its position, its normal and its body
 * region, with no state kept between calls. Paint folds the point onto one side, blends a base
 * coat from how far the normal faces up or down, hands that to Mark for the species' pattern, and
 * scales the result by a small noise factor. Mark either returns the incoming colour, blends it or
 * replaces it, measuring along the head, body and tail with HeadU, a body fraction and TailU.
 */
using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Colours one species' coat: back, flanks and belly from the surface's facing, then the species'
/// markings, then a little per-facet variation. Positions are in rest model space, mirrored across
/// the middle so both sides match and the left and right legs can share a mesh.
/// </summary>
public sealed class CoatPainter(AnimalSkeleton skeleton)
{
    private readonly AnimalProfile _info = skeleton.Profile;

    /// <summary>Spotted coats want each triangle painted on its own rather than each quad.</summary>
    public bool FineMarks => _info.Pattern is CoatPattern.Spots or CoatPattern.Blotches;

    /// <summary>
    /// Only n.Y and n.Z are read here and in Mark. Reading n.X would break the match between left
    /// and right, because only the position is mirrored.
    /// </summary>
    public Color Paint(Vector3 p, Vector3 n, BodyRegion region)
    {
        p.X = MathF.Abs(p.X);
        // Starts at n.Y = 0.35 and is full at 0.85; under starts at -0.15 and is full at -0.65, so
        // a facet never has both above zero.
        var back = Mathf.Clamp01((n.Y - 0.35f) / 0.5f);
        var under = Mathf.Clamp01((-n.Y - 0.15f) / 0.5f);
        var color = Color.Lerp(_info.Coat, _info.Back, back * 0.8f);
        // The leg blend runs downwards: 0 at 1.2 knee heights, a third at the knee, 1 at 0.6.
        // Without a leg colour it blends back to the plain coat.
        color = region switch
        {
            BodyRegion.Torso => Color.Lerp(color, _info.Belly, under),
            BodyRegion.Neck => Color.Lerp(color, _info.Belly, under * 0.8f),
            BodyRegion.Head => Color.Lerp(color, _info.Belly, under * 0.6f),
            BodyRegion.Leg => Color.Lerp(color, _info.Legs ?? _info.Coat, Mathf.InverseLerp(skeleton.KneeHeight * 1.2f, skeleton.KneeHeight * 0.6f, p.Y)),
            _ => color,
        };
        color = Mark(color, p, n, region, back, under);
        // Applied after Mark so that markings vary too. Floor keeps cells equal in size across
        // zero, where a bare cast would merge the two cells around it.
        var grain = 0.94f + 0.12f * Noise.Cell((int)MathF.Floor(p.X * 20f), (int)MathF.Floor(p.Y * 20f), (int)MathF.Floor(p.Z * 20f), 77);
        return color * grain;
    }

    private Color Mark(Color color, Vector3 p, Vector3 n, BodyRegion region, float back, float under)
    {
        var info = _info;
        var u = HeadU(p);
        // Runs from 0 at the rump (+Z) to 1 at the chest; with a body length of 2, z = 0.9 gives
        // 0.05. It is not clamped, so points beyond the ends fall outside 0 to 1.
        var t = (info.BodyLength * 0.5f - p.Z) / info.BodyLength;
        var tail = TailU(p);
        switch (info.Pattern)
        {
            case CoatPattern.Stripes:
                if (region == BodyRegion.Head)
                {
                    if (n.Y > 0.3f && u < 0.45f && Frac(p.X * 22f) < 0.32f)
                    {
                        return info.Marking;
                    }
                    return u > skeleton.MuzzleStart && n.Y < 0.5f || under > 0.3f ? Color.Lerp(color, info.Belly, 0.85f) : color;
                }
                var band = region switch
                {
                    BodyRegion.Leg => Frac(p.Y * 7f + p.Z * 2f),
                    BodyRegion.Tail => Frac(tail * 8f),
                    _ => Frac(p.Z * 6.5f + 0.9f * Noise.Value(p.Y * 5f, p.X * 5f, 5) + p.Y * 1.5f),
                };
                // Stripes narrow as the surface turns down: at under = 1 the width is 0, which no
                // band value can be below, so the belly stays unstriped.
                var width = region == BodyRegion.Tail ? 0.4f : 0.3f * (1f - under);
                return band < width ? info.Marking : color;
            case CoatPattern.Spots:
                if (region == BodyRegion.Head && u > skeleton.MuzzleStart * 0.8f && p.X > info.HeadWidth * 0.15f && p.X < info.HeadWidth * 0.4f && n.Y < 0.3f && n.Y > -0.5f)
                {
                    return info.Marking;
                }
                if (region == BodyRegion.Tail && tail > 0.55f)
                {
                    // The tip test comes first; below it, rings alternate: tail 0.60 gives a
                    // fraction of 0.2 and is marked, 0.65 gives 0.55 and is not.
                    return tail > 0.93f ? info.Belly : Frac(tail * 7f) < 0.45f ? info.Marking : color;
                }
                return Dotted(p, 0.045f, 0.72f) ? Color.Lerp(color, info.Marking, 1f - under * 0.5f) : color;
            case CoatPattern.Blotches:
                if (region == BodyRegion.Head && u > skeleton.MuzzleStart + 0.2f)
                {
                    return Color.Lerp(color, info.Marking, 0.75f);
                }
                if (region == BodyRegion.Tail && tail > 0.6f)
                {
                    return info.Marking;
                }
                return region != BodyRegion.Head && Dotted(p, 0.08f, 0.74f) ? Color.Lerp(color, info.Marking, 0.7f) : color;
            case CoatPattern.RumpPatch:
                if (region == BodyRegion.Torso && t < 0.16f && n.Z > 0.2f && n.Y < 0.7f)
                {
                    return info.Belly;
                }
                if (region == BodyRegion.Tail)
                {
                    return n.Y > 0.2f ? info.Back : info.Belly;
                }
                return region == BodyRegion.Head && u > 0.9f ? info.Skin : color;
            case CoatPattern.Saddle:
                if (region == BodyRegion.Torso && back > 0.2f && t > 0.15f && t < 0.85f)
                {
                    return Color.Lerp(color, info.Marking, 0.7f);
                }
                if (region == BodyRegion.Head && (under > 0.3f || u > 0.6f && n.Y < -0.1f))
                {
                    return info.Belly;
                }
                return region == BodyRegion.Tail && tail > 0.85f ? info.Marking : color;
            case CoatPattern.Silverback:
                // With no lower limit on t, the patch reaches right over the rump, unlike the
                // saddle, which stops at 0.15.
                if (region == BodyRegion.Torso && back > 0.1f && t < 0.75f)
                {
                    return Color.Lerp(color, info.Marking, 0.85f);
                }
                return region == BodyRegion.Head && u > 0.3f && n.Z < 0.2f ? info.Skin : color;
            case CoatPattern.Folds:
                var fold = region switch
                {
                    BodyRegion.Torso => MathF.Min(MathF.Abs(t - 0.3f), MathF.Abs(t - 0.7f)) < 0.02f,
                    BodyRegion.Neck => Frac(p.Z * 9f) < 0.12f,
                    BodyRegion.Leg => MathF.Abs(p.Y - skeleton.KneeHeight) < 0.04f,
                    _ => false,
                };
                return fold ? info.Marking : color;
            case CoatPattern.PaleMuzzle:
                if (region == BodyRegion.Head && u > skeleton.MuzzleStart)
                {
                    return u > 0.97f && n.Y > -0.3f ? info.Skin : Color.Lerp(color, info.Marking, 0.9f);
                }
                // Sunlit guard hairs over the shoulders, where a bear's hump stands up.
                return region == BodyRegion.Torso && back > 0.3f && t > 0.6f && t < 0.9f ? Color.Lerp(color, info.Marking, 0.35f) : color;
            default:
                return region == BodyRegion.Tail && info.TailTuft > 0f && tail > 0.8f ? info.Marking : color;
        }
    }

    private float HeadU(Vector3 p)
    {
        var head = skeleton.PivotOf(AnimalBones.Head);
        // The head pivot itself reads 0.15, and points behind it read less, even below zero. X is
        // dropped so that distance from the midline does not count, and the floor on the length
        // prevents division by zero.
        return Vector3.Dot(p with { X = 0 } - head, skeleton.HeadDirection) / MathF.Max(0.01f, _info.HeadLength) + 0.15f;
    }

    private float TailU(Vector3 p)
    {
        var root = skeleton.PivotOf(AnimalBones.Tail1);
        return Vector3.Dot(p with { X = 0 } - root, skeleton.TailDirection) / MathF.Max(0.01f, _info.TailLength);
    }

    /// <summary>
    /// Each cube of space is wholly marked or wholly plain, so a larger cell gives larger marks and
    /// a higher threshold fewer of them.
    /// </summary>
    private static bool Dotted(Vector3 p, float cell, float threshold) =>
        Noise.Cell((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Y / cell), (int)MathF.Floor(p.Z / cell), 31) > threshold;

    /// <summary>
    /// Floor keeps the result from going negative: -0.25 gives 0.75. Truncation would leave -0.25,
    /// which passes every "less than width" test and would widen the bands where coordinates are
    /// negative.
    /// </summary>
    private static float Frac(float v) => v - MathF.Floor(v);
}
