using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The timing and reach of one species' clips, worked out from its skeleton: stride periods that
/// match its walking and running speeds (so feet do not slide), how far the neck must bow for the
/// nose to reach the grass, and where the body comes to rest when it falls.
/// </summary>
public sealed class AnimalGait
{
    /// <summary>Leg swing either side of straight down, in degrees.</summary>
    public const float WalkSwing = 18f;
    public const float RunSwing = 36f;

    // Share of a stride each foot spends on the ground.
    private const float WalkDuty = 0.62f;
    private const float RunDuty = 0.36f;

    public AnimalGait(AnimalSkeleton skeleton)
    {
        var info = skeleton.Profile;
        LegLength = (skeleton.FrontLegLength + skeleton.HindLegLength) * 0.5f;
        WalkPeriod = Stride(WalkSwing) / (WalkDuty * info.WalkSpeed);
        RunPeriod = MathF.Max(0.26f, Stride(RunSwing) / (RunDuty * info.RunSpeed));
        (GrazeNeck, GrazeHead) = SolveGraze(skeleton);
        var middle = skeleton.Torso(0.5f);
        DeathOffset = new Vector3(middle.Center.Y, middle.HalfWidth * 0.9f, 0f);
    }

    /// <summary>Average hip-to-ground and shoulder-to-ground length.</summary>
    public float LegLength { get; }

    /// <summary>Seconds per walking stride.</summary>
    public float WalkPeriod { get; }

    /// <summary>Seconds per galloping stride.</summary>
    public float RunPeriod { get; }

    /// <summary>Neck pitch in degrees (negative, down) that takes the nose down into the grass.</summary>
    public float GrazeNeck { get; }

    /// <summary>Head pitch in degrees that goes with <see cref="GrazeNeck"/>, keeping the muzzle to the ground.</summary>
    public float GrazeHead { get; }

    /// <summary>Where the root moves when the animal lies on its side, so its flank rests on the ground.</summary>
    public Vector3 DeathOffset { get; }

    private float Stride(float swing) => 2f * LegLength * MathF.Sin(swing * Mathf.Deg2Rad);

    // Bows the neck further and further, the head kept pointing at the ground, until the nose is in
    // the grass (or as low as this neck can take it).
    private static (float Neck, float Head) SolveGraze(AnimalSkeleton s)
    {
        var neck = s.PivotOf(AnimalBones.Neck);
        var head = s.PivotOf(AnimalBones.Head);
        var nose = s.NoseTip;
        var best = (Neck: 0f, Head: 0f);
        var lowest = float.MaxValue;
        // Short thick necks (gorilla, buffalo) cannot bow far without folding into the chest.
        var reach = 115f * Mathf.Clamp(s.Profile.NeckLength / (s.Profile.NeckThickness * 1.6f), 0.35f, 1f);
        for (var angle = 0f; angle <= reach; angle += 1f)
        {
            var headAngle = -Mathf.Clamp(90f - s.Profile.HeadPitch - angle, -40f, 50f);
            var neckTurn = Rotation.Euler(-angle, 0f, 0f);
            var headAt = neck + Vector3.Transform(head - neck, neckTurn);
            var noseAt = headAt + Vector3.Transform(nose - head, neckTurn * Rotation.Euler(headAngle, 0f, 0f));
            if (noseAt.Y < lowest)
            {
                lowest = noseAt.Y;
                best = (-angle, headAngle);
            }
            if (noseAt.Y <= 0.15f)
            {
                break;
            }
        }
        return best;
    }
}
