using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>Swings its object slowly from side to side about the vertical, as a rifle on a display stand is turned to the light.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees to each side of the resting yaw.</summary>
    public float swing = 30f;

    /// <summary>Seconds for one swing there and back.</summary>
    public float period = 9f;

    /// <summary>The pose at the middle of the swing (pitch, yaw, roll in degrees).</summary>
    public System.Numerics.Vector3 restingAngles;

    protected override void Update() =>
        transform.localRotation = Rotation.Euler(restingAngles.X, restingAngles.Y + swing * MathF.Sin(2f * MathF.PI * Time.time / period), restingAngles.Z);
}
