using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Colours one species' coat face by face: a shade that runs from the dark back over the flanks
/// into the pale belly, then the species' markings. Positions are in rest model space, mirrored
/// across the middle so both sides match and the left and right legs can share a mesh. Spots and
/// stripes are laid over the faces as round patches and thin bands (<see cref="CoatSpots"/>,
/// <see cref="CoatStripes"/>), not painted on them.
/// </summary>
/// <remarks>
/// Every face keeps one colour: the renderer merges such meshes into a few draws a frame, which a
/// colour blended across each face would forgo.
/// </remarks>
public sealed class CoatPainter(AnimalSkeleton skeleton)
{
    private readonly AnimalProfile _info = skeleton.Profile;

    /// <summary>The colour of a face centred at p with outward normal n.</summary>
    public Color Paint(Vector3 p, Vector3 n, BodyRegion region)
    {
        p.X = MathF.Abs(p.X);
        var shade = Base(p, n, region);
        return Grain(Marking(shade, p, n, region) ?? shade, p);
    }

    /// <summary>
    /// The size of the round spots <see cref="CoatSpots"/> lays on one region of this coat and the
    /// share of the coat they cover (0: none); they shrink towards the face and the feet.
    /// </summary>
    public (float Radius, float Share) Spots(BodyRegion region)
    {
        var (radius, share) = _info.Pattern switch
        {
            CoatPattern.Spots => (0.03f, 0.24f),
            CoatPattern.Blotches => (0.05f, 0.12f),
            _ => (0f, 0f),
        };
        var scale = region switch
        {
            BodyRegion.Head => 0.4f,
            BodyRegion.Neck => 0.7f,
            BodyRegion.Leg or BodyRegion.Tail => 0.75f,
            _ => 1f,
        };
        return (radius * scale, share);
    }

    /// <summary>
    /// The stripes <see cref="CoatStripes"/> lays on one region of this coat: their width, how far
    /// down the sides they reach (the lowest outward normal height), whether they go right round,
    /// and their colour; none where Width is 0.
    /// </summary>
    public (float Width, float Lowest, bool Around, Color Color) Stripes(BodyRegion region) => _info.Pattern != CoatPattern.Stripes ? default : region switch
    {
        BodyRegion.Torso => (0.055f, -0.6f, false, _info.Marking),
        BodyRegion.Neck => (0.045f, -0.5f, false, _info.Marking),
        BodyRegion.Leg => (0.028f, 0f, true, _info.Marking),
        _ => default,
    };

    /// <summary>A spot's colour centred at p, or null where the coat goes without (the belly, the face, a ringed tail tip).</summary>
    public Color? SpotColor(Vector3 p, Vector3 n, BodyRegion region)
    {
        p.X = MathF.Abs(p.X);
        var under = Under(n);
        return _info.Pattern switch
        {
            CoatPattern.Spots when under < 0.5f && (region != BodyRegion.Tail || TailU(p) < 0.6f) && (region != BodyRegion.Head || HeadU(p) < skeleton.MuzzleStart) => _info.Marking,
            CoatPattern.Blotches when under < 0.35f && region is not (BodyRegion.Head or BodyRegion.Tail) => Color.Lerp(Base(p, n, region), _info.Marking, 0.65f),
            _ => null,
        };
    }

    private Color Base(Vector3 p, Vector3 n, BodyRegion region)
    {
        var back = Back(n);
        var under = Under(n);
        var color = Color.Lerp(_info.Coat, _info.Back, back);
        return region switch
        {
            BodyRegion.Torso => Color.Lerp(color, _info.Belly, under),
            BodyRegion.Neck => Color.Lerp(color, _info.Belly, under * 0.85f),
            BodyRegion.Head => Color.Lerp(color, _info.Belly, under * 0.7f),
            BodyRegion.Leg => Color.Lerp(Color.Lerp(color, _info.Belly, under * 0.4f), _info.Legs ?? _info.Coat, Mathf.InverseLerp(skeleton.KneeHeight * 1.2f, skeleton.KneeHeight * 0.6f, p.Y)),
            _ => color,
        };
    }

    // How much a surface faces the sky (the back's darker hair) or the ground (the pale belly).
    private static float Back(Vector3 n) => Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.05f, 0.85f, n.Y));

    private static float Under(Vector3 n) => Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(-0.1f, -0.7f, n.Y));

    private static Color Grain(Color color, Vector3 p) =>
        color * (0.96f + 0.08f * Noise.Cell((int)MathF.Floor(p.X * 20f), (int)MathF.Floor(p.Y * 20f), (int)MathF.Floor(p.Z * 20f), 77));

    private Color? Marking(Color color, Vector3 p, Vector3 n, BodyRegion region)
    {
        var info = _info;
        var back = Back(n);
        var under = Under(n);
        var u = HeadU(p);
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
                    return u > skeleton.MuzzleStart && n.Y < 0.5f || under > 0.3f ? Color.Lerp(color, info.Belly, 0.85f) : null;
                }
                return region == BodyRegion.Tail && Frac(tail * 8f) < 0.4f ? info.Marking : null;
            case CoatPattern.Spots:
                if (region == BodyRegion.Tail && tail > 0.6f)
                {
                    return tail > 0.93f ? info.Belly : Frac(tail * 7f) < 0.45f ? info.Marking : null;
                }
                return region == BodyRegion.Head && u > 0.97f && n.Y > -0.3f ? info.Skin : null;
            case CoatPattern.Blotches:
                if (region == BodyRegion.Head && u > skeleton.MuzzleStart + 0.2f)
                {
                    return Color.Lerp(color, info.Marking, 0.75f);
                }
                return region == BodyRegion.Tail && tail > 0.6f ? info.Marking : null;
            case CoatPattern.RumpPatch:
                if (region == BodyRegion.Torso && t < 0.16f && n.Z > 0.2f && n.Y < 0.7f)
                {
                    return info.Belly;
                }
                if (region == BodyRegion.Tail)
                {
                    return n.Y > 0.2f ? info.Back : info.Belly;
                }
                return region == BodyRegion.Head && u > 0.9f ? info.Skin : null;
            case CoatPattern.Saddle:
                if (region == BodyRegion.Torso && back > 0.2f && t > 0.15f && t < 0.85f)
                {
                    return Color.Lerp(color, info.Marking, 0.7f);
                }
                if (region == BodyRegion.Head && (under > 0.3f || u > 0.6f && n.Y < -0.1f))
                {
                    return info.Belly;
                }
                return region == BodyRegion.Tail && tail > 0.85f ? info.Marking : null;
            case CoatPattern.Silverback:
                if (region == BodyRegion.Torso && n.Y > 0.1f && t < 0.8f)
                {
                    return Color.Lerp(info.Coat, info.Marking, 0.55f + 0.4f * Mathf.InverseLerp(0.8f, 0.35f, t) * Mathf.InverseLerp(0.1f, 0.6f, n.Y));
                }
                return region == BodyRegion.Head && u > 0.3f && n.Z < 0.2f ? info.Skin : null;
            case CoatPattern.Folds:
                var fold = region switch
                {
                    BodyRegion.Torso => MathF.Min(MathF.Abs(t - 0.3f), MathF.Abs(t - 0.7f)) < 0.02f,
                    BodyRegion.Neck => Frac(p.Z * 9f) < 0.12f,
                    BodyRegion.Leg => MathF.Abs(p.Y - skeleton.KneeHeight) < 0.04f,
                    _ => false,
                };
                return fold ? info.Marking : null;
            case CoatPattern.PaleMuzzle:
                if (region == BodyRegion.Head && u > skeleton.MuzzleStart)
                {
                    return u > 0.97f && n.Y > -0.3f ? info.Skin : Color.Lerp(color, info.Marking, 0.9f);
                }
                // Sunlit guard hairs over the shoulders, where a bear's hump stands up.
                return region == BodyRegion.Torso && back > 0.3f && t > 0.6f && t < 0.9f ? Color.Lerp(color, info.Marking, 0.35f) : null;
            default:
                return region == BodyRegion.Tail && info.TailTuft > 0f && tail > 0.8f ? info.Marking : null;
        }
    }

    private float HeadU(Vector3 p)
    {
        var head = skeleton.PivotOf(AnimalBones.Head);
        return Vector3.Dot(p with { X = 0 } - head, skeleton.HeadDirection) / MathF.Max(0.01f, _info.HeadLength) + 0.15f;
    }

    private float TailU(Vector3 p)
    {
        var root = skeleton.PivotOf(AnimalBones.Tail1);
        return Vector3.Dot(p with { X = 0 } - root, skeleton.TailDirection) / MathF.Max(0.01f, _info.TailLength);
    }

    private static float Frac(float v) => v - MathF.Floor(v);
}
