using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Realistic ballistics: gravity, air drag from the rifle's ballistic coefficient and the wind, with
/// the rifle zeroed so its bullet crosses the line of sight at <see cref="ZeroRange"/>. The flight is
/// worked out in the same fixed steps the bullet itself flies, so what it predicts is what lands.
/// </summary>
public static class Ballistics
{
    public const float Gravity = 9.81f;

    /// <summary>Metres at which a zeroed rifle's bullet crosses the line of sight.</summary>
    public const float ZeroRange = 100f;

    /// <summary>Drag per metre of a bullet of ballistic coefficient 1 (a .308 at 0.46 then loses about a quarter of its speed over 300 m).</summary>
    public const float DragScale = 0.0004f;

    /// <summary>How long a predicted flight may last before it is given up, in seconds.</summary>
    private const float LongestFlight = 3f;

    public static float DragOf(RifleProfile rifle) => DragScale / MathF.Max(rifle.BallisticCoefficient, 0.05f);

    /// <summary>The upward angle, in radians above the line of sight, that zeroes the rifle at <see cref="ZeroRange"/> in still air.</summary>
    public static float ZeroAngle(float muzzleVelocity, float drag)
    {
        var angle = 0f;
        for (var i = 0; i < 4; i++)
        {
            var direction = new Vector3(0f, MathF.Sin(angle), -MathF.Cos(angle));
            var (point, _) = Fly(Vector3.Zero, direction * muzzleVelocity, drag, Vector3.Zero, -Vector3.UnitZ, ZeroRange);
            angle -= MathF.Atan2(point.Y, ZeroRange);
        }
        return angle;
    }

    /// <summary>
    /// Follows a bullet from origin with this velocity until it has gone <paramref name="range"/>
    /// metres along <paramref name="along"/> (a unit vector): where it is then and after how many seconds.
    /// </summary>
    public static (Vector3 Point, float Seconds) Fly(Vector3 origin, Vector3 velocity, float drag, Vector3 wind, Vector3 along, float range)
    {
        var dt = Time.fixedDeltaTime;
        var position = origin;
        var time = 0f;
        while (time < LongestFlight)
        {
            velocity = Bullet.Accelerate(velocity, Gravity, drag, wind, dt);
            var ahead = Vector3.Dot(position - origin, along);
            var step = Vector3.Dot(velocity, along) * dt;
            if (step > 0f && ahead + step >= range)
            {
                var part = (range - ahead) / step;
                return (position + velocity * (dt * part), time + dt * part);
            }
            position += velocity * dt;
            time += dt;
        }
        return (position, time);
    }

    /// <summary>
    /// Where a bullet fired along <paramref name="aim"/> (zeroed, from origin) strikes a point
    /// <paramref name="range"/> metres out, off the line of aim: the offset from the aimed point and the flight time.
    /// </summary>
    public static (Vector3 Offset, float Seconds) Impact(RifleProfile rifle, Vector3 origin, Vector3 aim, Vector3 wind, float range)
    {
        var drag = DragOf(rifle);
        var velocity = ZeroedDirection(aim, ZeroAngle(rifle.MuzzleVelocity, drag)) * rifle.MuzzleVelocity;
        var (point, seconds) = Fly(origin, velocity, drag, wind, aim, range);
        return (point - (origin + aim * range), seconds);
    }

    /// <summary>The bore's direction: the line of sight tipped up by the zero angle.</summary>
    public static Vector3 ZeroedDirection(Vector3 sight, float zeroAngle)
    {
        var side = Vector3.Cross(sight, Vector3.UnitY);
        if (side.LengthSquared() < 1e-8f)
        {
            return sight;
        }
        var up = Vector3.Normalize(Vector3.Cross(Vector3.Normalize(side), sight));
        return Vector3.Normalize(sight * MathF.Cos(zeroAngle) + up * MathF.Sin(zeroAngle));
    }
}
