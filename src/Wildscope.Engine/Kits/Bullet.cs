using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// The bullet kit's projectile. Spawned from a template, it flies along its forward axis at
/// <see cref="speed"/>, bent by <see cref="gravity"/> and slowed by <see cref="drag"/> when they are
/// set, or moved by its <see cref="flight"/> when it has one; each fixed step it casts a ray over the stretch it is about to cross, and
/// on a hit it calls <see cref="HitReceiver.OnHit"/> on the receivers of the struck collider's
/// object, tells the <see cref="IBulletWatcher"/>s on its own object, and removes itself. It strikes at most once, never its own colliders, and is removed after
/// <see cref="lifetime"/> seconds of game time if it strikes nothing.
/// </summary>
public sealed class Bullet : Behaviour
{
    /// <summary>The straight stretches a fixed step of a curved <see cref="flight"/> is cast in.</summary>
    public const int FlightChords = 4;

    /// <summary>Damage handed to receivers.</summary>
    public int Damage = 10;

    /// <summary>Where it was fired from: its position when it was spawned.</summary>
    public Vector3 pointShoot;

    /// <summary>Flight speed in metres per second.</summary>
    public float speed = 300f;

    /// <summary>Seconds of game time before an unspent bullet removes itself; 0 or less keeps it.</summary>
    public float lifetime = 3f;

    /// <summary>The layers it can strike.</summary>
    public int hitMask = Physics.DefaultRaycastLayers;

    /// <summary>Downward pull in m/s²; with no drag either the flight is a straight line.</summary>
    public float gravity;

    /// <summary>Air drag per metre: the deceleration is this times the square of the speed through the air.</summary>
    public float drag;

    /// <summary>The air's motion in m/s, felt through the drag.</summary>
    public Vector3 wind;

    /// <summary>When set, moves the bullet instead of <see cref="gravity"/>, <see cref="drag"/> and <see cref="wind"/>.</summary>
    public IBulletFlight? flight;

    /// <summary>Seconds of game time flown so far, to the point struck once it has struck.</summary>
    [NonCloned]
    public float flightTime;

    [NonCloned]
    private bool _spent;

    protected internal override void Awake() => pointShoot = transform.position;

    internal override bool Respawnable => true;

    internal override void Respawn(Component template)
    {
        var t = (Bullet)template;
        Damage = t.Damage;
        pointShoot = t.pointShoot;
        speed = t.speed;
        lifetime = t.lifetime;
        hitMask = t.hitMask;
        gravity = t.gravity;
        drag = t.drag;
        wind = t.wind;
        flight = t.flight;
        flightTime = 0f;
        _spent = false;
    }

    protected internal override void Start()
    {
        if (lifetime > 0f)
        {
            Destroy(gameObject, lifetime);
        }
    }

    protected internal override void FixedUpdate()
    {
        if (_spent)
        {
            return;
        }
        if (flight != null)
        {
            FlyStep(flight);
            return;
        }
        if (gravity != 0f || drag != 0f)
        {
            var velocity = Accelerate(transform.forward * speed, gravity, drag, wind, Time.deltaTime);
            speed = velocity.Length();
            if (speed > 0f)
            {
                transform.forward = velocity / speed;
            }
        }
        var direction = transform.forward;
        var reach = MathF.Max(0f, speed) * Time.deltaTime;
        var filter = new RayFilter(hitMask, QueryTriggerInteraction.Ignore, transform);
        if (PhysicsWorld.Current.Raycast(transform.position, direction, reach, filter, out var hit))
        {
            flightTime += speed > 0f ? hit.distance / speed : 0f;
            Strike(hit);
            return;
        }
        flightTime += Time.deltaTime;
        transform.position += direction * reach;
    }

    /// <summary>Seconds of flight one of its rays covers: a fixed step, or a stretch of one along a curved <see cref="flight"/>.</summary>
    public float RaySeconds => flight != null ? Time.fixedDeltaTime / FlightChords : Time.fixedDeltaTime;

    /// <summary>Where the bullet will be, and its velocity, dt seconds on from this position and velocity, flying as it flies.</summary>
    public (Vector3 Position, Vector3 Velocity) Next(Vector3 position, Vector3 velocity, float dt)
    {
        if (flight != null)
        {
            return flight.Advance(position, velocity, dt);
        }
        if (gravity != 0f || drag != 0f)
        {
            velocity = Accelerate(velocity, gravity, drag, wind, dt);
        }
        return (position + velocity * dt, velocity);
    }

    /// <summary>One step of a flight under gravity and air drag: the velocity after dt seconds.</summary>
    public static Vector3 Accelerate(Vector3 velocity, float gravity, float drag, Vector3 wind, float dt)
    {
        var air = velocity - wind;
        return velocity + (new Vector3(0f, -gravity, 0f) - air * (drag * air.Length())) * dt;
    }

    /// <summary>
    /// One fixed step along a curved flight, in <see cref="FlightChords"/> straight stretches: a ray
    /// over each, so that what it strikes lies within a hair of the curve.
    /// </summary>
    private void FlyStep(IBulletFlight by)
    {
        var dt = Time.deltaTime / FlightChords;
        var filter = new RayFilter(hitMask, QueryTriggerInteraction.Ignore, transform);
        var velocity = transform.forward * speed;
        for (var i = 0; i < FlightChords; i++)
        {
            var from = transform.position;
            (var to, velocity) = by.Advance(from, velocity, dt);
            var chord = to - from;
            var reach = chord.Length();
            if (reach > 0f && PhysicsWorld.Current.Raycast(from, chord / reach, reach, filter, out var hit))
            {
                flightTime += dt * hit.distance / reach;
                Strike(hit);
                return;
            }
            flightTime += dt;
            transform.position = to;
        }
        speed = velocity.Length();
        if (speed > 0f)
        {
            transform.forward = velocity / speed;
        }
    }

    private void Strike(RaycastHit hit)
    {
        _spent = true;
        transform.position = hit.point;
        var target = hit.collider.gameObject;
        // The receivers as they stand at the hit (one may add or remove components), called without a closure.
        using (var components = target.Components.Snapshot())
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is HitReceiver { destroyed: false } receiver && receiver.isActiveAndEnabled)
                {
                    try
                    {
                        // Next: the receiver's OnHit (a derived receiver applies the damage).
                        receiver.OnHit(hit, this);
                    }
                    catch (Exception e)
                    {
                        Runtime.ReportFailure(receiver, e);
                    }
                }
            }
        }
        TellWatchers(hit);
        Destroy(gameObject);
    }

    private void TellWatchers(RaycastHit hit)
    {
        var own = gameObject.Components;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i] is Behaviour { destroyed: false } behaviour and IBulletWatcher watcher)
            {
                try
                {
                    watcher.OnStrike(hit, this);
                }
                catch (Exception e)
                {
                    Runtime.ReportFailure(behaviour, e);
                }
            }
        }
    }
}
