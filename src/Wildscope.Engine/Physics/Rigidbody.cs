using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Makes its object a moving solid: each fixed step it falls with <see cref="Physics.gravity"/>,
/// takes the forces given since the last step, moves and turns, then rests on, slides along and
/// bounces off the colliders it meets. Its shape is the colliders on its object and children.
/// A body that has come to rest sleeps until it is pushed or its velocity is set.
/// Units: kilograms, metres per second, radians per second.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    /// <summary>Falls with gravity.</summary>
    public bool useGravity = true;

    /// <summary>Moved only by its transform (by code); forces and contacts do not move it.</summary>
    public bool isKinematic;

    /// <summary>Never turns, whatever strikes it.</summary>
    public bool freezeRotation;

    /// <summary>Linear damping per second.</summary>
    public float drag;

    /// <summary>Angular damping per second.</summary>
    public float angularDrag = 0.05f;

    /// <summary>Share of the approach speed it keeps when it strikes something fast: 0 dead, 1 a perfect bounce.</summary>
    public float bounciness = 0.25f;

    /// <summary>Sliding friction against what it touches.</summary>
    public float friction = 0.6f;

    /// <summary>The fastest it may spin, radians per second.</summary>
    public float maxAngularVelocity = 7f;

    [NonCloned]
    private PhysicsWorld? _world;

    [NonCloned]
    private Vector3 _force;

    [NonCloned]
    private Vector3 _acceleration;

    [NonCloned]
    private Vector3 _torque;

    [NonCloned]
    private Vector3 _angularAcceleration;

    [NonCloned]
    private bool _sleeping;

    [NonCloned]
    private float _restTime;

    [NonCloned]
    private bool _hasMassFrame;

    [NonCloned]
    private Vector3 _localCenter;

    [NonCloned]
    private Vector3 _inverseInertia;

    // Sized for a body resting on a few things, so that its first touches allocate nothing.
    [NonCloned]
    private List<Collider> _touching = new(8);

    [NonCloned]
    private List<Collider> _touchingNow = new(8);

    [NonCloned]
    private readonly BodyContacts _contacts = new();

    /// <summary>Mass in kilograms; never zero or negative.</summary>
    public float mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) && value > 1e-6f ? value : _mass;
            _hasMassFrame = false;
        }
    }

    /// <summary>Velocity of the centre of mass, metres per second; setting it wakes the body.</summary>
    public Vector3 velocity
    {
        get => _velocity;
        set
        {
            if (Mathf.IsFinite(value))
            {
                _velocity = value;
                WakeUp();
            }
        }
    }

    /// <summary>Spin about the centre of mass in world axes, radians per second; setting it wakes the body.</summary>
    public Vector3 angularVelocity
    {
        get => _angularVelocity;
        set
        {
            if (Mathf.IsFinite(value))
            {
                _angularVelocity = ClampSpin(value);
                WakeUp();
            }
        }
    }

    /// <summary>The centre of mass in world space (the middle of its colliders).</summary>
    public Vector3 worldCenterOfMass
    {
        get
        {
            EnsureMassFrame();
            return transform.position + Vector3.Transform(_localCenter, transform.rotation);
        }
    }

    /// <summary>Pushes the body: a force or acceleration over the next fixed step, or an impulse or velocity change at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Push(force, mode, angular: false);

    /// <summary>Twists the body about its centre of mass (world axes), in the same modes as <see cref="AddForce"/>.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Push(torque, mode, angular: true);

    /// <summary>
    /// A push along or about the axes: a force or acceleration is kept for the next fixed step; an
    /// impulse (divided by the mass, or by the inertia for a twist) or a velocity change acts at once.
    /// A push that is not finite is ignored.
    /// </summary>
    private void Push(Vector3 push, ForceMode mode, bool angular)
    {
        if (!Mathf.IsFinite(push))
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                (angular ? ref _torque : ref _force) += push;
                break;
            case ForceMode.Acceleration:
                (angular ? ref _angularAcceleration : ref _acceleration) += push;
                break;
            case ForceMode.Impulse:
                ChangeVelocity(angular ? ApplyInverseInertia(push) : push / _mass, angular);
                break;
            default:
                ChangeVelocity(push, angular);
                break;
        }
        WakeUp();
    }

    private void ChangeVelocity(Vector3 change, bool angular)
    {
        if (angular)
        {
            _angularVelocity = ClampSpin(_angularVelocity + change);
        }
        else
        {
            _velocity += change;
        }
    }

    /// <summary>True while the body rests without being simulated.</summary>
    public bool IsSleeping() => _sleeping;

    /// <summary>Stops the body where it is until something wakes it.</summary>
    public void Sleep()
    {
        _sleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
    }

    public void WakeUp()
    {
        _sleeping = false;
        _restTime = 0f;
    }

    protected internal override void OnEnable()
    {
        _world = PhysicsWorld.Current;
        _world.Register(this);
    }

    protected internal override void OnDisable()
    {
        _world?.Unregister(this);
        _world = null;
        _touching.Clear();
    }

    internal override bool Respawnable => true;

    internal override void Respawn(Component template)
    {
        var t = (Rigidbody)template;
        _mass = t._mass;
        _velocity = t._velocity;
        _angularVelocity = t._angularVelocity;
        useGravity = t.useGravity;
        isKinematic = t.isKinematic;
        freezeRotation = t.freezeRotation;
        drag = t.drag;
        angularDrag = t.angularDrag;
        bounciness = t.bounciness;
        friction = t.friction;
        maxAngularVelocity = t.maxAngularVelocity;
        _force = _acceleration = _torque = _angularAcceleration = Vector3.Zero;
        _sleeping = false;
        _restTime = 0f;
        _hasMassFrame = false;
        _localCenter = Vector3.Zero;
        _inverseInertia = Vector3.Zero;
        _touching.Clear();
        _touchingNow.Clear();
    }

    /// <summary>Adds the enabled colliders that make up this body: its object's and its children's, down to any nested body.</summary>
    internal void CollectColliders(List<Collider> into) => Collect(gameObject, into, isRoot: true);

    /// <summary>Applies the inverse inertia (world axes) to a torque or angular impulse.</summary>
    internal Vector3 ApplyInverseInertia(Vector3 torque)
    {
        if (freezeRotation)
        {
            return Vector3.Zero;
        }
        EnsureMassFrame();
        var rotation = transform.rotation;
        var local = Vector3.Transform(torque, Quaternion.Conjugate(rotation));
        return Vector3.Transform(local * _inverseInertia, rotation);
    }

    /// <summary>One fixed step of dt seconds: forces, motion, then contacts; the world calls it.</summary>
    internal void Step(float dt, PhysicsWorld world, ContactTracker tracker)
    {
        _touchingNow.Clear();
        if (isKinematic)
        {
            _contacts.FindOverlaps(this, world, _touchingNow);
            ReportNewTouches(tracker);
            return;
        }
        if (_sleeping)
        {
            return;
        }
        EnsureMassFrame();
        var gravity = useGravity ? Physics.gravity : Vector3.Zero;
        _velocity += (gravity + _acceleration + _force / _mass) * dt;
        _angularVelocity += (_angularAcceleration + ApplyInverseInertia(_torque)) * dt;
        _force = _acceleration = _torque = _angularAcceleration = Vector3.Zero;
        _velocity /= 1f + MathF.Max(0f, drag) * dt;
        _angularVelocity = freezeRotation ? Vector3.Zero : ClampSpin(_angularVelocity / (1f + MathF.Max(0f, angularDrag) * dt));

        Integrate(dt);
        world.Sync();
        var touching = _contacts.Solve(this, world, dt, ref _velocity, ref _angularVelocity, _touchingNow);
        _angularVelocity = ClampSpin(_angularVelocity);
        ReportNewTouches(tracker);
        Settle(dt, touching);
    }

    private void Integrate(float dt)
    {
        var rotation = transform.rotation;
        var center = transform.position + Vector3.Transform(_localCenter, rotation) + _velocity * dt;
        var spin = _angularVelocity.Length();
        if (spin > 1e-6f)
        {
            rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(_angularVelocity / spin, spin * dt) * rotation);
        }
        transform.SetPositionAndRotation(center - Vector3.Transform(_localCenter, rotation), rotation);
    }

    /// <summary>A body that stays slow while touching something goes to sleep, so a settled casing stops for good.</summary>
    private void Settle(float dt, bool touching)
    {
        if (touching && _velocity.LengthSquared() < 0.0025f && _angularVelocity.LengthSquared() < 0.01f)
        {
            _restTime += dt;
            if (_restTime >= 0.4f)
            {
                Sleep();
            }
        }
        else
        {
            _restTime = 0f;
        }
    }

    private void ReportNewTouches(ContactTracker tracker)
    {
        _contacts.ReportNew(_touching, _touchingNow, tracker, _velocity);
        (_touching, _touchingNow) = (_touchingNow, _touching);
    }

    /// <summary>Centre of mass and inertia from the box around the body's colliders, in its own axes.</summary>
    private void EnsureMassFrame()
    {
        if (_hasMassFrame)
        {
            return;
        }
        _hasMassFrame = true;
        var (min, max) = _contacts.LocalExtent(this);
        _localCenter = (min + max) * 0.5f;
        var size = Vector3.Max(max - min, new Vector3(0.01f));
        var s2 = size * size;
        var inertia = _mass / 12f * new Vector3(s2.Y + s2.Z, s2.X + s2.Z, s2.X + s2.Y);
        _inverseInertia = Vector3.One / inertia;
    }

    private Vector3 ClampSpin(Vector3 spin)
    {
        var limit = MathF.Max(0f, maxAngularVelocity);
        var len = spin.Length();
        return len > limit ? spin * (limit / len) : spin;
    }

    private static void Collect(GameObject obj, List<Collider> into, bool isRoot)
    {
        if (!obj.activeInHierarchy || (!isRoot && obj.GetComponent<Rigidbody>() != null))
        {
            return;
        }
        foreach (var c in obj.Components)
        {
            if (c is Collider { IsRegistered: true } collider)
            {
                into.Add(collider);
            }
        }
        foreach (var child in obj.transform.children)
        {
            Collect(child.gameObject, into, isRoot: false);
        }
    }
}
