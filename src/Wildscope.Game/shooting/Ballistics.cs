using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Realistic ballistics: gravity, the G1 drag of the rifle's ballistic coefficient and the wind
/// (<see cref="AirFlight"/>), from a bore under the scope that is zeroed so the bullet crosses the
/// line of sight at the rifle's zero distance. The flight is worked out in the same fixed steps the
/// bullet itself flies, so what it predicts is what lands.
/// </summary>
public static class Ballistics
{
    public const float Gravity = 9.81f;

    /// <summary>How long a predicted flight may last before it is given up, in seconds.</summary>
    private const float LongestFlight = 3f;

    public static AirFlight FlightOf(RifleProfile rifle, Vector3 wind) => new(rifle.BallisticCoefficient, wind);

    /// <summary>
    /// The bore's angle, in radians above the line of sight, that brings a bullet fired from
    /// <see cref="RifleProfile.SightHeight"/> under it back onto it <paramref name="zero"/> metres out in still air.
    /// </summary>
    public static float ZeroAngle(RifleProfile rifle, float zero)
    {
        var flight = FlightOf(rifle, Vector3.Zero);
        var muzzle = new Vector3(0f, -rifle.SightHeight, 0f);
        var angle = 0f;
        for (var i = 0; i < 5; i++)
        {
            var direction = new Vector3(0f, MathF.Sin(angle), -MathF.Cos(angle));
            var (point, _) = Fly(flight, muzzle, direction * rifle.MuzzleVelocity, -Vector3.UnitZ, zero);
            angle -= MathF.Atan2(point.Y, zero);
        }
        return angle;
    }

    /// <summary>
    /// Follows a bullet from origin with this velocity, in the straight stretches its ray is cast over
    /// (<see cref="Bullet.FlightChords"/> a fixed step), until it has gone <paramref name="range"/>
    /// metres along <paramref name="along"/> (a unit vector): where it is then, and after how many seconds.
    /// </summary>
    public static (Vector3 Point, float Seconds) Fly(IBulletFlight flight, Vector3 origin, Vector3 velocity, Vector3 along, float range)
    {
        var dt = Time.fixedDeltaTime / Bullet.FlightChords;
        var position = origin;
        var time = 0f;
        while (time < LongestFlight)
        {
            var (next, after) = flight.Advance(position, velocity, dt);
            var ahead = Vector3.Dot(position - origin, along);
            var step = Vector3.Dot(next - position, along);
            if (step > 0f && ahead + step >= range)
            {
                var part = (range - ahead) / step;
                return (Vector3.Lerp(position, next, part), time + dt * part);
            }
            (position, velocity) = (next, after);
            time += dt;
        }
        return (position, time);
    }

    /// <summary>
    /// Where a bullet of this rifle, zeroed at <paramref name="zero"/> metres and fired with the scope
    /// at <paramref name="eye"/> looking along <paramref name="aim"/>, strikes a point
    /// <paramref name="range"/> metres out: its offset from the aimed point, and the flight time.
    /// </summary>
    public static (Vector3 Offset, float Seconds) Impact(RifleProfile rifle, Vector3 eye, Vector3 aim, Vector3 wind, float range, float zero)
    {
        var velocity = ZeroedDirection(aim, ZeroAngle(rifle, zero)) * rifle.MuzzleVelocity;
        var (point, seconds) = Fly(FlightOf(rifle, wind), MuzzleUnder(eye, aim, rifle.SightHeight), velocity, aim, range);
        return (point - (eye + aim * range), seconds);
    }

    /// <summary>Where the bore's bullet leaves: <paramref name="sightHeight"/> metres under the scope, square to its line of sight.</summary>
    public static Vector3 MuzzleUnder(Vector3 eye, Vector3 sight, float sightHeight) => eye - UpFrom(sight) * sightHeight;

    /// <summary>The bore's direction: the line of sight tipped up by the zero angle.</summary>
    public static Vector3 ZeroedDirection(Vector3 sight, float zeroAngle) =>
        Vector3.Normalize(sight * MathF.Cos(zeroAngle) + UpFrom(sight) * MathF.Sin(zeroAngle));

    /// <summary>Up square to a line of sight, in its vertical plane (world up for a sight straight up or down).</summary>
    private static Vector3 UpFrom(Vector3 sight)
    {
        var side = Vector3.Cross(sight, Vector3.UnitY);
        return side.LengthSquared() < 1e-8f ? Vector3.UnitY : Vector3.Normalize(Vector3.Cross(Vector3.Normalize(side), sight));
    }
}
