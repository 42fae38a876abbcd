using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>Look angles towards world points, measured in the drag look's own frame, for scripted aiming.</summary>
public static class AimSolver
{
    /// <summary>
    /// The look angles (x yaw right, y pitch up, in degrees from the look's start direction) that turn
    /// the camera under the look towards the target.
    /// </summary>
    public static Vector2 LookAnglesTowards(SmoothDragLook look, Camera camera, Vector3 target) =>
        AnglesOf(look, target - camera.transform.position);

    /// <summary>
    /// The turn (x yaw right, y pitch up, in degrees) that brings the camera's actual view, sway and
    /// kick included, onto the target; yaw is taken the short way round.
    /// </summary>
    public static Vector2 TurnTowards(SmoothDragLook look, Camera camera, Vector3 target)
    {
        var want = AnglesOf(look, target - camera.transform.position);
        var have = AnglesOf(look, camera.transform.forward);
        return new Vector2(Mathf.DeltaAngle(have.X, want.X), want.Y - have.Y);
    }

    /// <summary>Yaw right and pitch up, in degrees, of a world direction seen from the look's start orientation.</summary>
    public static Vector2 AnglesOf(SmoothDragLook look, Vector3 direction)
    {
        var parentRotation = look.transform.parent?.rotation ?? Quaternion.Identity;
        var start = Rotation.Euler(look.startDirection.X, look.startDirection.Y, 0f);
        var local = Vector3.Transform(Vector3.Normalize(direction), Quaternion.Inverse(parentRotation * start));
        var yaw = MathF.Atan2(local.X, -local.Z) * Mathf.Rad2Deg;
        var pitch = MathF.Asin(Math.Clamp(local.Y, -1f, 1f)) * Mathf.Rad2Deg;
        return new Vector2(yaw, pitch);
    }
}
