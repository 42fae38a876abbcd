using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Automation;

/// <summary>The drag-look angles that point a view camera at a world point, for scripted aiming.</summary>
public static class AimSolver
{
    /// <summary>
    /// The look angles (x yaw right, y pitch up, in degrees from the look's start direction) that turn
    /// the camera under the look towards the target.
    /// </summary>
    public static Vector2 LookAnglesTowards(SmoothDragLook look, Camera camera, Vector3 target)
    {
        var parent = look.transform.parent;
        var parentRotation = parent?.rotation ?? Quaternion.Identity;
        var start = Rotation.Euler(look.startDirection.X, look.startDirection.Y, 0f);
        var baseRotation = parentRotation * start;
        var direction = Vector3.Normalize(target - camera.transform.position);
        var local = Vector3.Transform(direction, Quaternion.Inverse(baseRotation));
        var yaw = MathF.Atan2(local.X, -local.Z) * Mathf.Rad2Deg;
        var pitch = MathF.Asin(Math.Clamp(local.Y, -1f, 1f)) * Mathf.Rad2Deg;
        return new Vector2(yaw, pitch);
    }
}
