using System.Numerics;
using Wildscope.Shooting;

namespace Wildscope.Animals;

/// <summary>
/// What the hunter gives away at a moment: where they stand, how fast they walk over the ground, how
/// fast their view turns, and for how many seconds the wind has been carrying their scent.
/// </summary>
public readonly record struct HunterSign(Vector3 Position, float GroundSpeed, float TurnRate, float ScentSeconds)
{
    /// <summary>Ground speed in m/s above which the steps are a run's (walking is 3.5, running 6).</summary>
    public const float RunningSpeed = 4.5f;

    /// <summary>Degrees a second of view turn that an animal's eye catches as movement.</summary>
    public const float FastTurn = 60f;

    public bool Walking => GroundSpeed >= Footsteps.StandingSpeed;

    public bool Running => GroundSpeed > RunningSpeed;

    public bool Turning => TurnRate >= FastTurn;
}
