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
        var info = skeleton.Info;
        LegLength = (skeleton.FrontLegLength + skeleton.HindLegLength) * 0.5f;
        WalkPeriod = Stride(WalkSwing) / (WalkDuty * info.WalkSpeed);
        RunPeriod = MathF.Max(0.26f, Stride(RunSwing) / (RunDuty * info.RunSpeed));
        GrazeNeck = SolveGraze(skeleton);
        var middle = skeleton.Torso(0.5f);
        DeathOffset = new Vector3(middle.Center.Y, middle.HalfWidth * 0.9f, 0f);
    }

    /// <summary>Average hip-to-ground and shoulder-to-ground length.</summary>
    public float LegLength { get; }

    /// <summary>Seconds per walking stride.</summary>
    public float WalkPeriod { get; }

    /// <summary>Seconds per galloping stride.</summary>
    public float RunPeriod { get; }

    /// <summary>Neck pitch in degrees (negative, down) that puts the nose on the ground; the head adds <see cref="GrazeHeadShare"/> of it.</summary>
    public float GrazeNeck { get; }

    public const float GrazeHeadShare = 0.35f;

    /// <summary>Where the root moves when the animal lies on its side, so its flank rests on the ground.</summary>
    public Vector3 DeathOffset { get; }

    private float Stride(float swing) => 2f * LegLength * MathF.Sin(swing * Mathf.Deg2Rad);

    private static float SolveGraze(AnimalSkeleton s)
    {
        var neck = s.PivotOf(AnimalBones.Neck);
        var head = s.PivotOf(AnimalBones.Head);
        var nose = s.NoseTip;
        var best = 0f;
        var lowest = float.MaxValue;
        for (var angle = 0f; angle <= 100f; angle += 1f)
        {
            var neckTurn = Rotation.Euler(-angle, 0f, 0f);
            var headTurn = Rotation.Euler(-angle * GrazeHeadShare, 0f, 0f);
            var headAt = neck + Vector3.Transform(head - neck, neckTurn);
            var noseAt = headAt + Vector3.Transform(nose - head, neckTurn * headTurn);
            if (noseAt.Y < lowest)
            {
                lowest = noseAt.Y;
                best = angle;
            }
            if (noseAt.Y <= 0.06f)
            {
                return -angle;
            }
        }
        return -best;
    }
}
