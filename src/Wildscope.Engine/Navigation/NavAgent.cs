using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Walks its object over the terrain towards a destination, on frame updates of game time (so it
/// stands still while the time scale is 0). It accelerates up to <see cref="speed"/>, turns to face
/// its motion at <see cref="angularSpeed"/>, keeps its feet on the terrain height, steers round
/// colliders in its way (trees, rocks) and brakes to a stop within <see cref="stoppingDistance"/>.
/// There is no path planning: it is a steering agent over the height field, which suits open ground.
/// Callers may set the destination every frame; that never restarts anything.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>Close enough to the destination to count as there, in metres.</summary>
    private const float Arrived = 0.01f;

    // Agents come to rest a little inside their stopping circle, so a caller's "closer than the
    // stopping distance" test holds once they have stopped, also over uneven ground.
    private const float InsideStop = 0.05f;

    /// <summary>Obstacles lower than this above the feet are walked over.</summary>
    private const float StepHeight = 0.4f;

    /// <summary>Top speed, metres per second.</summary>
    public float speed = 3.5f;

    /// <summary>How fast it speeds up, slows down and changes direction, metres per second squared.</summary>
    public float acceleration = 8f;

    /// <summary>Fastest turn, degrees per second.</summary>
    public float angularSpeed = 120f;

    /// <summary>It stops once it is this close to the destination, in metres.</summary>
    public float stoppingDistance;

    /// <summary>Slows down ahead of the destination rather than stopping dead at it.</summary>
    public bool autoBraking = true;

    /// <summary>Radius of its footprint for keeping clear of obstacles, in metres.</summary>
    public float radius = 0.5f;

    /// <summary>Its height, in metres: obstacles wholly above it are passed under.</summary>
    public float height = 2f;

    /// <summary>Height of its object's origin above the ground, in metres.</summary>
    public float baseOffset;

    /// <summary>Turns the object to face its motion.</summary>
    public bool updateRotation = true;

    /// <summary>The layers of colliders it steers round (by default all but the terrain and "Ignore Raycast").</summary>
    public int obstacleMask = ~((1 << LayerMask.Terrain) | (1 << LayerMask.IgnoreRaycast));

    /// <summary>While true it does not move along its path (its velocity drops to zero at once).</summary>
    public bool isStopped;

    /// <summary>Room for what is around an agent in a wood or a crowd, so the lists seldom grow as it roams.</summary>
    private const int NearbyRoom = 64;

    [NonCloned]
    private readonly List<Collider> _nearby = new(NearbyRoom);

    [NonCloned]
    private readonly List<Collider> _obstacles = new(NearbyRoom);

    [NonCloned]
    private Vector3 _destination;

    [NonCloned]
    private bool _hasPath;

    /// <summary>Where it is heading; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => _hasPath ? _destination : transform.position;
        set => SetDestination(value);
    }

    /// <summary>True once it has a destination (until <see cref="ResetPath"/>).</summary>
    public bool hasPath => _hasPath;

    /// <summary>Metres left to the destination over the ground (horizontal), 0 without one.</summary>
    [field: NonCloned]
    public float remainingDistance { get; private set; }

    /// <summary>Its current velocity over the ground, metres per second.</summary>
    [field: NonCloned]
    public Vector3 velocity { get; private set; }

    /// <summary>Heads for a world point from where it is now; a point that is not finite is ignored (false).</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Mathf.IsFinite(target))
        {
            return false;
        }
        _destination = target;
        _hasPath = true;
        remainingDistance = Flat(target - transform.position).Length();
        return true;
    }

    /// <summary>Forgets the destination; it then slows to a stop.</summary>
    public void ResetPath()
    {
        _hasPath = false;
        remainingDistance = 0f;
    }

    /// <summary>Puts it at a world point at once, on the ground, keeping its destination.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Mathf.IsFinite(position))
        {
            return false;
        }
        transform.position = OnGround(PhysicsWorld.Current, position);
        velocity = Vector3.Zero;
        return true;
    }

    protected internal override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f)
        {
            return;
        }
        var world = PhysicsWorld.Current;
        var position = transform.position;
        FindObstacles(world, position);
        var stop = MathF.Max(0f, stoppingDistance - InsideStop);
        var toGoal = Flat(_destination - position);
        var room = _hasPath ? toGoal.Length() - stop : 0f;
        var desired = isStopped ? Vector3.Zero : DesiredVelocity(position, toGoal, room);
        velocity = isStopped ? Vector3.Zero : MoveTowards(velocity, desired, MathF.Max(0f, acceleration) * dt);
        var step = velocity * dt;
        // Never overshoot: the last step lands on the stopping circle (or on the point itself).
        if (room > 0f && Vector3.Dot(step, toGoal) > 0f && step.Length() > room)
        {
            step = Mathf.SafeNormalize(step) * room;
        }
        position = OnGround(world, KeepClear(position + step));
        transform.position = position;
        if (updateRotation && velocity.LengthSquared() > 0.0025f)
        {
            var facing = Rotation.LookRotation(velocity);
            transform.rotation = Rotation.RotateTowards(transform.rotation, facing, MathF.Max(0f, angularSpeed) * dt);
        }
        remainingDistance = _hasPath ? Flat(_destination - position).Length() : 0f;
        if (_hasPath && remainingDistance - stop <= Arrived)
        {
            velocity = Vector3.Zero;
        }
    }

    /// <summary>Towards the destination at a speed that brakes in time, bent round what is ahead.</summary>
    private Vector3 DesiredVelocity(Vector3 position, Vector3 toGoal, float room)
    {
        if (!_hasPath || room <= Arrived)
        {
            return Vector3.Zero;
        }
        var top = MathF.Max(0f, speed);
        if (autoBraking)
        {
            top = MathF.Min(top, MathF.Sqrt(2f * MathF.Max(0.01f, acceleration) * room));
        }
        var distance = toGoal.Length();
        return Steer(position, toGoal / distance, distance) * top;
    }

    /// <summary>
    /// Bends the heading away from obstacles within a short look-ahead, more the nearer they are and
    /// the more squarely they stand in the way. Obstacles beyond the destination are ignored.
    /// </summary>
    private Vector3 Steer(Vector3 position, Vector3 heading, float distance)
    {
        var lookAhead = LookAhead;
        var push = Vector3.Zero;
        foreach (var c in _obstacles)
        {
            var offset = Flat(c.ClosestPointOnShape(Probe(c, position)) - position);
            var along = Vector3.Dot(offset, heading);
            if (along <= 0f || along > lookAhead || along > distance + radius)
            {
                continue;
            }
            var side = offset - heading * along;
            var clearance = side.Length();
            var needed = radius + 0.3f;
            if (clearance >= needed)
            {
                continue;
            }
            // Pass on the side away from the obstacle's middle; dead ahead, keep right.
            var middle = Flat(c.CachedBounds.center - position);
            var away = -(middle - heading * Vector3.Dot(middle, heading));
            away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : new Vector3(-heading.Z, 0f, heading.X);
            push += away * ((1f - along / lookAhead) * (1f - clearance / needed) * 2f);
        }
        var bent = Mathf.SafeNormalize(heading + push);
        return bent == Vector3.Zero ? heading : bent;
    }

    /// <summary>Pushes the footprint back out of any obstacle it walked into.</summary>
    private Vector3 KeepClear(Vector3 position)
    {
        foreach (var c in _obstacles)
        {
            var offset = Flat(position - c.ClosestPointOnShape(Probe(c, position)));
            var distance = offset.Length();
            if (distance >= radius)
            {
                continue;
            }
            var outward = distance > 1e-4f ? offset / distance : Mathf.SafeNormalize(Flat(position - c.CachedBounds.center));
            position += outward * (radius - distance);
        }
        return position;
    }

    /// <summary>How far ahead it looks for obstacles, in metres.</summary>
    private float LookAhead => MathF.Max(1.5f, MathF.Max(0f, speed) * 1.2f);

    /// <summary>The obstacles within reach this frame: enough for steering and for keeping clear after the step.</summary>
    private void FindObstacles(PhysicsWorld world, Vector3 position)
    {
        var reach = LookAhead + radius;
        world.Nearby(new Bounds(position + new Vector3(0, height * 0.5f, 0), new Vector3(reach, height * 0.5f, reach)), _nearby);
        _obstacles.Clear();
        foreach (var c in _nearby)
        {
            if (IsObstacle(c, position))
            {
                _obstacles.Add(c);
            }
        }
    }

    private bool IsObstacle(Collider c, Vector3 position)
    {
        if (c.isTrigger || c is TerrainCollider || (obstacleMask & (1 << c.gameObject.layer)) == 0 || c.IsUnder(transform))
        {
            return false;
        }
        var b = c.CachedBounds;
        var feet = position.Y - baseOffset;
        if (b.max.Y < feet + StepHeight || b.min.Y > feet + height)
        {
            return false;
        }
        // Other walkers are moving things, not scenery; they are not steered round.
        return c.GetComponentInParent<NavAgent>() == null;
    }

    /// <summary>A point at the agent's position, at a height within the obstacle and the agent's body.</summary>
    private Vector3 Probe(Collider c, Vector3 position)
    {
        var b = c.CachedBounds;
        var feet = position.Y - baseOffset;
        var y = Math.Clamp(feet + height * 0.5f, MathF.Max(b.min.Y, feet + StepHeight), MathF.Min(b.max.Y, feet + height));
        return position with { Y = y };
    }

    private Vector3 OnGround(PhysicsWorld world, Vector3 position) =>
        world.TryGetGround(position.X, position.Z, out var ground, out _) ? position with { Y = ground + baseOffset } : position;

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var len = delta.Length();
        return len <= maxDelta || len < 1e-6f ? target : current + delta / len * maxDelta;
    }
}
