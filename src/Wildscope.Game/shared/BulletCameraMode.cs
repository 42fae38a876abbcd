namespace Wildscope.Shared;

/// <summary>When the camera rides a killing bullet in the hunt, as stored under "BulletCamera".</summary>
public enum BulletCameraMode
{
    Off = 0,

    /// <summary>Only kill shots from beyond 150 m.</summary>
    LongShots = 1,

    EveryKillShot = 2,
}
