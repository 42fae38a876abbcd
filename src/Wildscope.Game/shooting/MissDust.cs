using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// The dust a missed bullet kicks up where it lands on the ground, a rock or a tree: a puff two metres
/// or so across that hangs for a second and a half, big enough to read through the scope at 300 m.
/// </summary>
public static class MissDust
{
    /// <summary>Seconds a puff lives, its slowest grains included.</summary>
    public const float Lifetime = 2f;

    public static GameObject Template(Transform parent) => RealTimeEffect.Build("MissDust", parent, p =>
    {
        p.duration = 0.1f;
        p.burstCount = 45;
        p.startLifetime = 1.5f;
        p.startSpeed = 3.5f;
        p.spreadAngle = 35f;
        p.shapeRadius = 0.2f;
        p.gravityModifier = 0.2f;
        p.drag = 2.5f;
        p.startSize = 0.35f;
        p.endSize = 1.6f;
        // Dark earth thrown up, thinning to pale dust: it stands out against grass, rock and bark.
        p.startColor = new Color(0.45f, 0.34f, 0.22f, 1f);
        p.endColor = new Color(0.8f, 0.72f, 0.56f, 0f);
    });
}
