using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>Eases towards a target plus an offset each frame and looks at it.</summary>
public sealed class SmoothCameraFollow : Behaviour
{
    public Transform? target;

    /// <summary>The share of the remaining gap closed per frame (not per second).</summary>
    public float smoothSpeed = 0.15f;

    public Vector3 offset;

    protected override void LateUpdate()
    {
        if (target == null || target.destroyed)
        {
            return;
        }
        var desired = target.position + offset;
        transform.position += (desired - transform.position) * Mathf.Clamp01(smoothSpeed);
        transform.LookAt(target.position);
    }
}
