using System.Numerics;

namespace Wildscope.Engine;

/// <summary>What a rigid body touched, as handed to <see cref="Behaviour.OnCollisionEnter"/>: seen from the receiver's side.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other collider's rigid body, or null for a static one.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other collider's object (tag checks look here).</summary>
    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>A world point of the first contact.</summary>
    public Vector3 point { get; }

    /// <summary>The contact normal, pointing from the other collider towards the receiver.</summary>
    public Vector3 normal { get; }

    /// <summary>The receiver's velocity relative to the other at contact, metres per second.</summary>
    public Vector3 relativeVelocity { get; }
}
