using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Rides the visible bullet: tight behind it, a little above and to its right, so the bullet sits a
/// little under and left of the middle of the view, its flank catching the light, the target straight ahead; then
/// easing back, up and aside over the last stretch so the animal is in full view when the bullet
/// strikes. The camera's distance from the target is √(d² + b²) + c for a bullet d metres short,
/// which closes smoothly to b + c and comes to rest without a jolt. It works from positions only,
/// so it runs the same on frozen, slowed or normal time.
/// </summary>
public sealed class BulletChaseCamera : Behaviour
{
    /// <summary>The bullet it rides; the mover on a parent when unset.</summary>
    public BulletMover? bullet;

    /// <summary>How far behind the bullet it trails in flight, metres.</summary>
    public float trail = 0.16f;

    /// <summary>How far it has drawn back by the time of the hit, metres (b above).</summary>
    public float standOff = 2.6f;

    /// <summary>Height over the flight line, in flight and at the hit, metres.</summary>
    public Vector2 rise = new(0.024f, 0.5f);

    /// <summary>Offset to the right of the flight line, in flight and at the hit, metres.</summary>
    public Vector2 aside = new(0.014f, 0.8f);

    /// <summary>How far ahead of the bullet it looks while far from the target, metres.</summary>
    public float lookAhead = 3f;

    protected override void Start() => bullet ??= GetComponentInParent<BulletMover>();

    protected override void LateUpdate()
    {
        if (bullet == null)
        {
            return;
        }
        var mount = bullet.transform;
        var at = mount.position;
        var target = bullet.Destination;
        var d = Vector3.Distance(at, target);
        // Squared, so the swing up and aside belongs to the last few metres: b/√(d² + b²) alone still
        // leaves the camera well off the flight line tens of metres out, the bullet low in a corner.
        var near = standOff * standOff / (d * d + standOff * standOff);
        var back = MathF.Sqrt(d * d + standOff * standOff) - d + trail;
        var forward = mount.forward;
        var right = Mathf.SafeNormalize(Vector3.Cross(forward, Vector3.UnitY));
        var position = at - forward * back + Vector3.UnitY * Mathf.LerpUnclamped(rise.X, rise.Y, near) + right * Mathf.LerpUnclamped(aside.X, aside.Y, near);
        transform.position = position;
        transform.LookAt(Vector3.Lerp(at + forward * lookAhead, target, near));
    }
}
