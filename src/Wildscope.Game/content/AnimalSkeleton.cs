using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The rest layout of one species on the shared skeleton, in model space: metres, the animal standing
/// on the ground at the origin and facing -Z. Bones sit at their joints; the torso is a profile along
/// t, from the rump (t = 0) to the chest (t = 1), which the three torso bones share between them.
/// </summary>
public sealed class AnimalSkeleton
{
    /// <summary>Where along the torso the hind and fore legs hang.</summary>
    public const float HindT = 0.2f;
    public const float FrontT = 0.8f;

    /// <summary>Where along the torso the spine and chest bones have their joints, and so where the torso's pieces meet.</summary>
    public const float SpineT = 0.34f;
    public const float ChestT = 0.66f;

    private readonly Dictionary<string, Vector3> _pivots = [];

    public AnimalSkeleton(AnimalProfile info)
    {
        Profile = info;
        var hind = Torso(HindT);
        var front = Torso(FrontT);
        HindLegLength = hind.Center.Y;
        FrontLegLength = front.Center.Y;
        HockHeight = HindLegLength * (info.Plantigrade ? 0.22f : 0.38f);
        KneeHeight = FrontLegLength * (info.Plantigrade ? 0.5f : 0.44f);

        var neckBase = Torso(0.92f);
        NeckDirection = new Vector3(0, MathF.Sin(info.NeckAngle * Mathf.Deg2Rad), -MathF.Cos(info.NeckAngle * Mathf.Deg2Rad));
        HeadDirection = new Vector3(0, -MathF.Sin(info.HeadPitch * Mathf.Deg2Rad), -MathF.Cos(info.HeadPitch * Mathf.Deg2Rad));
        var neck = neckBase.Center + new Vector3(0, neckBase.HalfDepth * 0.45f, 0);
        var head = neck + NeckDirection * info.NeckLength;
        var tailRoot = Torso(0.03f);
        TailDirection = new Vector3(0, -MathF.Sin(info.TailDroop * Mathf.Deg2Rad), MathF.Cos(info.TailDroop * Mathf.Deg2Rad));
        var tail = tailRoot.Center + new Vector3(0, tailRoot.HalfDepth * 0.55f, 0);
        var hipX = hind.HalfWidth * 0.5f;
        // Broad shoulders hang their arms out at the sides rather than under the chest.
        var shoulderX = front.HalfWidth * Mathf.Lerp(0.5f, 0.72f, Mathf.Clamp01((info.ShoulderBreadth - 1f) * 2f));

        _pivots[AnimalBones.Root] = Vector3.Zero;
        _pivots[AnimalBones.Hips] = hind.Center;
        _pivots[AnimalBones.Spine] = Torso(SpineT).Center;
        _pivots[AnimalBones.Chest] = Torso(ChestT).Center;
        _pivots[AnimalBones.Neck] = neck;
        _pivots[AnimalBones.Head] = head;
        _pivots[AnimalBones.Jaw] = HeadPoint(MuzzleStart * 0.7f) - Vector3.UnitY * info.HeadHeight * 0.3f;
        _pivots[AnimalBones.Tail1] = tail;
        _pivots[AnimalBones.Tail2] = tail + TailDirection * info.TailLength * 0.5f;
        _pivots[AnimalBones.FrontLeftUpper] = front.Center with { X = -shoulderX };
        _pivots[AnimalBones.FrontRightUpper] = front.Center with { X = shoulderX };
        _pivots[AnimalBones.FrontLeftLower] = new Vector3(-shoulderX, KneeHeight, front.Center.Z);
        _pivots[AnimalBones.FrontRightLower] = new Vector3(shoulderX, KneeHeight, front.Center.Z);
        _pivots[AnimalBones.HindLeftUpper] = hind.Center with { X = -hipX };
        _pivots[AnimalBones.HindRightUpper] = hind.Center with { X = hipX };
        _pivots[AnimalBones.HindLeftLower] = Hock(-hipX);
        _pivots[AnimalBones.HindRightLower] = Hock(hipX);
    }

    public AnimalProfile Profile { get; }

    /// <summary>Shoulder joint to the ground.</summary>
    public float FrontLegLength { get; }

    /// <summary>Hip joint to the ground.</summary>
    public float HindLegLength { get; }

    public float KneeHeight { get; }

    public float HockHeight { get; }

    /// <summary>The neck's direction from its base, in the side plane.</summary>
    public Vector3 NeckDirection { get; }

    /// <summary>The head's direction from skull to nose.</summary>
    public Vector3 HeadDirection { get; }

    /// <summary>The tail's direction from its root.</summary>
    public Vector3 TailDirection { get; }

    /// <summary>A bone's joint in model space.</summary>
    public Vector3 PivotOf(string bone) => _pivots[bone];

    /// <summary>A bone's rest position relative to its parent's joint.</summary>
    public Vector3 LocalPositionOf(string bone) =>
        AnimalBones.ParentOf(bone) is { } parent ? _pivots[bone] - _pivots[parent] : _pivots[bone];

    /// <summary>The torso's ring at t (0 rump, 1 chest): rounded ends, a deeper chest, a tucked waist and a hump.</summary>
    public TubeSection Torso(float t)
    {
        var info = Profile;
        var envelope = MathF.Max(0.06f, MathF.Pow(MathF.Sin(MathF.PI * (0.02f + 0.96f * t)), 0.5f));
        var line = Mathf.Lerp(info.RumpHeight, info.ChestHeight, Mathf.SmoothStep(0f, 1f, t));
        var half = info.BodyDepth * 0.5f * envelope;
        var top = line + half + info.Hump * Bump(t, 0.78f, 0.16f) * envelope;
        var bottom = line - half * (1f + (info.ChestDepth - 1f) * Bump(t, 0.72f, 0.2f)) * (1f - info.Waist * Bump(t, 0.3f, 0.14f));
        var shoulders = Mathf.Lerp(1f, info.ShoulderBreadth, Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(0.35f, 0.8f, t)));
        var width = info.BodyWidth * 0.5f * envelope * shoulders * (1f - 0.3f * info.Waist * Bump(t, 0.35f, 0.15f));
        return new TubeSection(new Vector3(0, (top + bottom) * 0.5f, info.BodyLength * (0.5f - t)), width, (top - bottom) * 0.5f);
    }

    /// <summary>A point on the head's axis at u (0 back of the skull, 1 nose), with the muzzle set lower than the brow.</summary>
    public Vector3 HeadPoint(float u) =>
        _pivots[AnimalBones.Head] + HeadDirection * ((u - 0.15f) * Profile.HeadLength)
        - Vector3.UnitY * (Profile.HeadHeight * 0.12f * Mathf.SmoothStep(0f, 1f, Mathf.InverseLerp(1f - Profile.MuzzleShare, 1f, u)));

    /// <summary>Where the skull ends and the muzzle begins, along the head's axis.</summary>
    public float MuzzleStart => 1f - Profile.MuzzleShare;

    /// <summary>The tip of the nose, where grazing puts it on the ground.</summary>
    public Vector3 NoseTip => HeadPoint(1.02f);

    private Vector3 Hock(float x)
    {
        var hip = _pivots[AnimalBones.Hips];
        return new Vector3(x, HockHeight, hip.Z + HindLegLength * 0.1f);
    }

    private static float Bump(float t, float center, float width)
    {
        var d = (t - center) / width;
        return MathF.Exp(-d * d);
    }
}
