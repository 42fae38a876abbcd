using System.Numerics;

namespace Wildscope.Engine;

/// <summary>Where a ray struck a collider: the point and surface normal in world space, and the distance in metres.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        rigidbody = collider.attachedRigidbody;
    }

    public Collider collider { get; }

    public Vector3 point { get; }

    /// <summary>The outward surface normal at the point, unit length.</summary>
    public Vector3 normal { get; }

    /// <summary>Metres from the ray's origin to the point.</summary>
    public float distance { get; }

    /// <summary>The rigid body the struck collider belongs to (on its object or nearest ancestor), or null.</summary>
    public Rigidbody? rigidbody { get; }

    /// <summary>The hit object: the rigid body's transform when there is one, else the collider's own.</summary>
    public Transform transform => rigidbody?.transform ?? collider.transform;
}
