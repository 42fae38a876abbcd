using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// The dust a missed bullet kicks up where it lands on the ground, a rock or a tree: a puff a metre
/// or two across that hangs for a second and a half, big enough to read through the scope at 300 m.
/// </summary>
public static class MissDust
{
    /// <summary>Seconds a puff lives, its slowest grains included.</summary>
    public const float Lifetime = 2f;

    public static GameObject Template(Transform parent) => RealTimeEffect.Build("MissDust", parent, p =>
    {
        p.duration = 0.1f;
        p.burstCount = 40;
        p.startLifetime = 1.5f;
        p.startSpeed = 2.5f;
        p.spreadAngle = 40f;
        p.shapeRadius = 0.15f;
        p.gravityModifier = 0.15f;
        p.drag = 2.5f;
        p.startSize = 0.3f;
        p.endSize = 1.3f;
        p.startColor = new Color(0.78f, 0.7f, 0.55f, 0.95f);
        p.endColor = new Color(0.72f, 0.66f, 0.54f, 0f);
    });
}
