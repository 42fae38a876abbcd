using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// The contacts of one rigid body in one step and the impulses that resolve them. The body rests on
/// spheres taken from its colliders (a box's corners, a capsule's ends); each sphere is tested
/// against the solid colliders around it, then velocities are corrected a few rounds with
/// friction and a little bounce, and what still sinks in is pushed out.
/// </summary>
internal sealed class BodyContacts
{
    /// <summary>Contacts closer than this count as touching, so a resting body keeps its contacts.</summary>
    private const float Skin = 0.01f;

    /// <summary>Sinking this deep is left alone, which keeps resting contacts from jittering.</summary>
    private const float Slop = 0.002f;

    /// <summary>Slower approaches than this do not bounce.</summary>
    private const float BounceSpeed = 0.8f;

    private const int Iterations = 8;

    // Sized ahead, so that a body's first contacts (a case landing) allocate nothing.
    private readonly List<Collider> _own = new(8);
    private readonly List<(Vector3 Center, float Radius)> _spheres = new(8);
    private readonly List<Collider> _sphereOwners = new(8);
    private readonly List<Collider> _nearby = new(16);
    private readonly List<(Collider Own, Vector3 Point, Vector3 Normal)> _touchInfo = new(8);
    private Contact[] _contacts = new Contact[32];
    private int _count;

    /// <summary>The box around the body's colliders in its own unscaled axes.</summary>
    public (Vector3 Min, Vector3 Max) LocalExtent(Rigidbody body)
    {
        GatherSpheres(body);
        if (_spheres.Count == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }
        var position = body.transform.position;
        var inverse = Quaternion.Conjugate(body.transform.rotation);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (center, radius) in _spheres)
        {
            var local = Vector3.Transform(center - position, inverse);
            min = Vector3.Min(min, local - new Vector3(radius));
            max = Vector3.Max(max, local + new Vector3(radius));
        }
        return (min, max);
    }

    /// <summary>Resolves the body's contacts at its current pose; fills touching with what it touches and says whether it touches anything.</summary>
    public bool Solve(Rigidbody body, PhysicsWorld world, float dt, ref Vector3 velocity, ref Vector3 spin, List<Collider> touching)
    {
        _touchInfo.Clear();
        GatherSpheres(body);
        if (_spheres.Count == 0)
        {
            return false;
        }
        FindContacts(body, world, touching);
        if (_count == 0)
        {
            return false;
        }
        var center = body.worldCenterOfMass;
        var inverseMass = 1f / body.mass;
        for (var i = 0; i < _count; i++)
        {
            ref var c = ref _contacts[i];
            c.Arm = c.Point - center;
            var approach = Vector3.Dot(velocity + Vector3.Cross(spin, c.Arm), c.Normal);
            // A contact still apart may close its gap within the step; one that touches may only bounce.
            c.TargetSpeed = c.Depth < 0f ? c.Depth / dt : approach < -BounceSpeed ? -approach * Math.Clamp(body.bounciness, 0f, 1f) : 0f;
            c.NormalMass = 1f / (inverseMass + Vector3.Dot(c.Normal, Vector3.Cross(body.ApplyInverseInertia(Vector3.Cross(c.Arm, c.Normal)), c.Arm)));
            c.NormalImpulse = 0f;
            c.FrictionImpulse = Vector3.Zero;
        }
        var friction = MathF.Max(0f, body.friction);
        for (var round = 0; round < Iterations; round++)
        {
            for (var i = 0; i < _count; i++)
            {
                ref var c = ref _contacts[i];
                var pointVelocity = velocity + Vector3.Cross(spin, c.Arm);
                var vn = Vector3.Dot(pointVelocity, c.Normal);
                var total = MathF.Max(c.NormalImpulse + (c.TargetSpeed - vn) * c.NormalMass, 0f);
                Push(body, c.Normal * (total - c.NormalImpulse), c.Arm, inverseMass, ref velocity, ref spin);
                c.NormalImpulse = total;

                pointVelocity = velocity + Vector3.Cross(spin, c.Arm);
                var slide = pointVelocity - c.Normal * Vector3.Dot(pointVelocity, c.Normal);
                var speed = slide.Length();
                if (speed < 1e-6f)
                {
                    continue;
                }
                var along = slide / speed;
                var tangentMass = 1f / (inverseMass + Vector3.Dot(along, Vector3.Cross(body.ApplyInverseInertia(Vector3.Cross(c.Arm, along)), c.Arm)));
                var wanted = c.FrictionImpulse - along * (speed * tangentMass);
                var limit = friction * c.NormalImpulse;
                if (wanted.LengthSquared() > limit * limit)
                {
                    wanted = Mathf.SafeNormalize(wanted) * limit;
                }
                Push(body, wanted - c.FrictionImpulse, c.Arm, inverseMass, ref velocity, ref spin);
                c.FrictionImpulse = wanted;
            }
        }
        PushOut(body);
        return true;
    }

    /// <summary>For a body moved by code: what its solid colliders overlap, without moving it.</summary>
    public void FindOverlaps(Rigidbody body, PhysicsWorld world, List<Collider> touching)
    {
        _touchInfo.Clear();
        foreach (var own in SolidColliders(body))
        {
            world.Nearby(own.CachedBounds, _nearby);
            foreach (var other in _nearby)
            {
                if (!other.isTrigger && other.attachedRigidbody != body && !touching.Contains(other) && ShapeOverlap.Test(own, other))
                {
                    touching.Add(other);
                    _touchInfo.Add((own, own.CachedBounds.center, Vector3.Zero));
                }
            }
        }
    }

    /// <summary>Reports the colliders touched now that were not touched in the last step.</summary>
    public void ReportNew(List<Collider> before, List<Collider> now, ContactTracker tracker, Vector3 velocity)
    {
        for (var i = 0; i < now.Count; i++)
        {
            if (!before.Contains(now[i]))
            {
                var (own, point, normal) = _touchInfo[i];
                tracker.AddCollisionEnter(own, now[i], point, normal, velocity);
            }
        }
    }

    /// <summary>The body's own colliders that are not triggers, in a kept list.</summary>
    private List<Collider> SolidColliders(Rigidbody body)
    {
        _own.Clear();
        body.CollectColliders(_own);
        _own.RemoveAll(static c => c.isTrigger);
        return _own;
    }

    private void GatherSpheres(Rigidbody body)
    {
        _spheres.Clear();
        _sphereOwners.Clear();
        foreach (var own in SolidColliders(body))
        {
            own.SyncSelf();
            var first = _spheres.Count;
            own.AddContactSpheres(_spheres);
            for (var i = first; i < _spheres.Count; i++)
            {
                _sphereOwners.Add(own);
            }
        }
    }

    private void FindContacts(Rigidbody body, PhysicsWorld world, List<Collider> touching)
    {
        _count = 0;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (center, radius) in _spheres)
        {
            min = Vector3.Min(min, center - new Vector3(radius));
            max = Vector3.Max(max, center + new Vector3(radius));
        }
        world.Nearby(Bounds.FromMinMax(min, max).Expanded(Skin), _nearby);
        foreach (var other in _nearby)
        {
            if (other.isTrigger || other.attachedRigidbody == body)
            {
                continue;
            }
            for (var i = 0; i < _spheres.Count; i++)
            {
                var (center, radius) = _spheres[i];
                if (!other.SphereContact(center, radius + Skin, out var normal, out var depth))
                {
                    continue;
                }
                var point = center - normal * radius;
                if (_count == _contacts.Length)
                {
                    Array.Resize(ref _contacts, _count * 2);
                }
                _contacts[_count++] = new Contact { Point = point, Normal = normal, Depth = depth - Skin };
                if (!touching.Contains(other))
                {
                    touching.Add(other);
                    _touchInfo.Add((_sphereOwners[i], point, normal));
                }
            }
        }
    }

    private static void Push(Rigidbody body, Vector3 impulse, Vector3 arm, float inverseMass, ref Vector3 velocity, ref Vector3 spin)
    {
        velocity += impulse * inverseMass;
        spin += body.ApplyInverseInertia(Vector3.Cross(arm, impulse));
    }

    /// <summary>Moves the body out of what it sank into, each contact taking only what the others left.</summary>
    private void PushOut(Rigidbody body)
    {
        var correction = Vector3.Zero;
        for (var i = 0; i < _count; i++)
        {
            ref var c = ref _contacts[i];
            var left = c.Depth - Slop - Vector3.Dot(correction, c.Normal);
            if (left > 0f)
            {
                correction += c.Normal * left;
            }
        }
        if (correction != Vector3.Zero)
        {
            body.transform.position += correction;
        }
    }

    private struct Contact
    {
        public Vector3 Point;
        public Vector3 Normal;
        public float Depth;
        public Vector3 Arm;
        public float TargetSpeed;
        public float NormalMass;
        public float NormalImpulse;
        public Vector3 FrictionImpulse;
    }
}
