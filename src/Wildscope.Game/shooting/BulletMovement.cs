using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// A plain projectile from a scene template: it flies straight along its own forward axis and is gone
/// after a second, on entering a trigger, or on touching an "Animal" collider. It deals no damage.
/// </summary>
public sealed class BulletMovement : Behaviour
{
    /// <summary>Seconds of game time before it removes itself.</summary>
    public const float Lifetime = 1f;

    private Rigidbody? rb;

    /// <summary>Metres per second of game time.</summary>
    public float moveSpeed = 10f;

    public Vector3 initialPos;

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public Vector3 targetPos;

    /// <summary>The rigid body it was given, taken when it starts.</summary>
    public Rigidbody? Body => rb;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        initialPos = transform.position;
        Destroy(gameObject, Lifetime);
    }

    protected override void Update() => transform.Translate(-Vector3.UnitZ * (moveSpeed * Time.deltaTime), relativeToSelf: true);

    protected override void OnTriggerEnter(Collider other) => Destroy(gameObject);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.collider.CompareTag("Animal"))
        {
            Destroy(gameObject);
        }
    }
}
