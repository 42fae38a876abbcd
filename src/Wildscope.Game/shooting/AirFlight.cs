using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// A bullet's flight through still or moving air: gravity and the G1 drag of its ballistic
/// coefficient, worked in fourth-order Runge-Kutta steps a few milliseconds long, so a flight of
/// 0.02 s game steps lands where a fine solution does.
/// </summary>
public sealed class AirFlight(float ballisticCoefficient, Vector3 wind) : IBulletFlight
{
    /// <summary>The longest step worked at once, in seconds.</summary>
    public const float LongestStep = 0.005f;

    /// <summary>Air density of the standard sea-level atmosphere, kg/m³.</summary>
    public const float AirDensity = 1.225f;

    /// <summary>Speed of sound in the standard sea-level atmosphere, m/s.</summary>
    public const float SpeedOfSound = 340.29f;

    /// <summary>Kilograms a square metre in one pound a square inch, the unit ballistic coefficients are given in.</summary>
    private const float PoundsPerSquareInch = 703.0696f;

    private readonly float _dragScale = AirDensity * MathF.PI / (8f * MathF.Max(ballisticCoefficient, 0.05f) * PoundsPerSquareInch);

    public Vector3 Wind { get; } = wind;

    public (Vector3 Position, Vector3 Velocity) Advance(Vector3 position, Vector3 velocity, float dt)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(dt / LongestStep - 1e-4f));
        var h = dt / steps;
        for (var i = 0; i < steps; i++)
        {
            var a1 = Acceleration(velocity);
            var v2 = velocity + a1 * (h / 2f);
            var a2 = Acceleration(v2);
            var v3 = velocity + a2 * (h / 2f);
            var a3 = Acceleration(v3);
            var v4 = velocity + a3 * h;
            var a4 = Acceleration(v4);
            position += (velocity + 2f * v2 + 2f * v3 + v4) * (h / 6f);
            velocity += (a1 + 2f * a2 + 2f * a3 + a4) * (h / 6f);
        }
        return (position, velocity);
    }

    /// <summary>Gravity and the drag of the air rushing past at this velocity.</summary>
    public Vector3 Acceleration(Vector3 velocity)
    {
        var air = velocity - Wind;
        var speed = air.Length();
        var drag = _dragScale * G1Drag.At(speed / SpeedOfSound) * speed;
        return new Vector3(0f, -Ballistics.Gravity, 0f) - air * drag;
    }
}
