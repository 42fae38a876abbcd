using System.Numerics;

namespace Wildscope.Engine;

/// <summary>A sphere around a local centre; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : RoundCollider
{


    internal override bool Respawnable => true;

    internal override void RefreshShape()
    {
        PointA = PointB = transform.TransformPoint(center);
        var s = Vector3.Abs(transform.lossyScale);
        WorldRadius = radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
    }
}
