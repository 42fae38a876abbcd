using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// The geometry of a miss: which live target a shot was meant for (the one closest to its line of
/// fire), and where the bullet passed in that target's plane, the plane through the target's centre
/// square to the line from the muzzle, as metres right of and above the centre.
/// </summary>
public static class MissMeasure
{
    /// <summary>A shot is taken as meant for a target only within this many degrees of it; one wider was aimed at none.</summary>
    public const float MeantWithinDegrees = 10f;

    private static readonly float MeantWithinSlope = MathF.Tan(MeantWithinDegrees * MathF.PI / 180f);

    /// <summary>
    /// The live target, in front of the muzzle and within <see cref="MeantWithinDegrees"/> of the line
    /// of fire, whose body centre lies closest to that line; none when there is no such target.
    /// </summary>
    public static DamageManager? MeantFor(Vector3 origin, Vector3 direction, List<DamageManager> animals)
    {
        GameObject.FindObjectsOfType(animals);
        DamageManager? best = null;
        var bestOff = float.PositiveInfinity;
        foreach (var animal in animals)
        {
            if (!animal.isTarget || animal.hp < 1 || animal.destroyed || !animal.gameObject.activeInHierarchy)
            {
                continue;
            }
            var to = CentreOf(animal) - origin;
            var ahead = Vector3.Dot(to, direction);
            if (ahead <= 0f)
            {
                continue;
            }
            var off = (to - direction * ahead).LengthSquared();
            if (off < bestOff && off <= Sq(ahead * MeantWithinSlope))
            {
                bestOff = off;
                best = animal;
            }
        }
        animals.Clear();
        return best;
    }

    private static float Sq(float x) => x * x;

    /// <summary>The centre of an animal's trunk, its body hit area; its feet raised a metre when it has none.</summary>
    public static Vector3 CentreOf(DamageManager animal) =>
        animal.GetComponentInChildren<Hit_Body>()?.GetComponent<BoxCollider>()?.bounds.center ?? animal.transform.position + Vector3.UnitY;

    /// <summary>
    /// Where the line from the muzzle through <paramref name="point"/> meets the target's plane, as
    /// (right, up) metres from the target's centre; none for a point not ahead of the muzzle. A point
    /// short of the plane (ground struck in front of the target) is carried on to it along that line.
    /// </summary>
    public static Vector2? InPlane(Vector3 origin, Vector3 centre, Vector3 point)
    {
        var range = Vector3.Distance(origin, centre);
        if (range < 0.01f)
        {
            return null;
        }
        var normal = (centre - origin) / range;
        var along = Vector3.Dot(point - origin, normal);
        if (along < 0.01f)
        {
            return null;
        }
        var offset = origin + (point - origin) * (range / along) - centre;
        var side = Vector3.Cross(normal, Vector3.UnitY);
        var right = side.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Cross(right, normal);
        return new Vector2(Vector3.Dot(offset, right), Vector3.Dot(offset, up));
    }

    /// <summary>The point where the stretch from a to b passes through the target's plane going away from the muzzle; none when it does not.</summary>
    public static Vector3? Crossing(Vector3 origin, Vector3 centre, Vector3 a, Vector3 b)
    {
        var normal = Vector3.Normalize(centre - origin);
        var before = Vector3.Dot(a - centre, normal);
        var after = Vector3.Dot(b - centre, normal);
        if (before >= 0f || after < 0f)
        {
            return null;
        }
        return Vector3.Lerp(a, b, before / (before - after));
    }
}
