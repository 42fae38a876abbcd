using System.Numerics;

namespace Wildscope.Engine;

/// <summary>A device gyroscope. Desktops have none: it cannot be switched on and reports no rotation.</summary>
public sealed class Gyroscope
{
    /// <summary>Stays false whatever is asked, because there is no sensor to switch on.</summary>
    public bool enabled
    {
        get => false;
        set { }
    }

    /// <summary>The device's orientation; identity without a sensor.</summary>
    public Quaternion attitude => Quaternion.Identity;

    /// <summary>Rotation speed in radians per second; zero without a sensor.</summary>
    public Vector3 rotationRate => Vector3.Zero;
}
