using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along what it meets, climbs ledges up
/// to <see cref="stepOffset"/>, stands on ground no steeper than <see cref="slopeLimit"/> and
/// never sinks into the terrain. It is itself a collider (rays and triggers see it); its own
/// children are never in its way. The capsule ignores the object's rotation and scale.
/// </summary>
public sealed class CharacterController : RoundCollider
{
    private const int MaxSubsteps = 32;
    private const int ResolveRounds = 4;
    private const float Contact = 1e-4f;

    /// <summary>A character is never thinner than a centimetre.</summary>
    protected override float MinRadius => 0.01f;

    private float _height = 2f;

    /// <summary>The tallest ledge it walks up without jumping, in metres.</summary>
    public float stepOffset = 0.3f;

    /// <summary>The steepest ground it stands on, in degrees; steeper faces are walls.</summary>
    public float slopeLimit = 45f;

    [NonCloned]
    private readonly List<Collider> _nearby = [];


    /// <summary>Full height in metres, rounded ends included.</summary>
    public float height
    {
        get => _height;
        set
        {
            _height = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    /// <summary>Whether it stood on ground at the end of its last move.</summary>
    [field: NonCloned]
    public bool isGrounded { get; private set; }

    /// <summary>Which sides touched something during its last move.</summary>
    [field: NonCloned]
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>How fast its last move carried it, metres per second of the frame (or fixed step) it ran in.</summary>
    [field: NonCloned]
    public Vector3 velocity { get; private set; }

    /// <summary>
    /// Moves by a world offset in metres, sliding along whatever is in the way; returns the sides
    /// that touched. A non-finite offset is ignored.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!Mathf.IsFinite(motion))
        {
            return collisionFlags;
        }
        var world = PhysicsWorld.Current;
        var start = transform.position;
        var position = start;
        var flags = CollisionFlags.None;
        var horizontal = motion with { Y = 0f };
        var length = MathF.Max(horizontal.Length(), MathF.Abs(motion.Y));
        var steps = Math.Clamp((int)MathF.Ceiling(length / (radius * 0.5f)), 1, MaxSubsteps);
        var stepAcross = horizontal / steps;
        var stepDown = motion.Y / steps;
        var grounded = isGrounded;
        for (var i = 0; i < steps; i++)
        {
            // Walking lifts the capsule by the step height, moves it, then sets it down again: ledges
            // lower than the step are climbed, taller ones stop it at their side.
            var lift = stepAcross != Vector3.Zero && grounded ? MathF.Max(0f, stepOffset) : 0f;
            var stepTop = grounded ? Feet(position) + MathF.Max(0f, stepOffset) : float.NegativeInfinity;
            var passing = CollisionFlags.None;
            if (lift > 0f)
            {
                position.Y += lift;
                Resolve(world, ref position, ref passing, stepTop);
            }
            position += stepAcross;
            Resolve(world, ref position, ref passing, stepTop);
            // Only where the step ends says whether it stands on something.
            flags |= passing & ~CollisionFlags.Below;
            position.Y += stepDown - lift;
            var landing = CollisionFlags.None;
            Resolve(world, ref position, ref landing, stepTop);
            flags |= landing;
            grounded = (landing & CollisionFlags.Below) != 0;
        }
        if ((flags & CollisionFlags.Below) == 0 && isGrounded && motion.Y <= 0f)
        {
            SnapDown(world, ref position, ref flags);
        }
        transform.position = position;
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        velocity = Time.deltaTime > 0f ? (position - start) / Time.deltaTime : Vector3.Zero;
        return flags;
    }

    internal override void RefreshShape()
    {
        WorldRadius = radius;
        var c = transform.position + center;
        var half = MathF.Max(0f, _height * 0.5f - radius);
        PointA = c - Vector3.UnitY * half;
        PointB = c + Vector3.UnitY * half;
    }

    /// <summary>Walking down a slope keeps the feet on it instead of stepping off into the air.</summary>
    private void SnapDown(PhysicsWorld world, ref Vector3 position, ref CollisionFlags flags)
    {
        var probe = position;
        probe.Y -= MathF.Max(0f, stepOffset);
        var probeFlags = CollisionFlags.None;
        Resolve(world, ref probe, ref probeFlags, Feet(position));
        if ((probeFlags & CollisionFlags.Below) != 0)
        {
            position = probe;
            flags |= probeFlags;
        }
    }

    /// <summary>
    /// Pushes the capsule at position out of everything solid it overlaps, noting which sides
    /// touched. An obstacle whose top is no higher than stepTop is stood on rather than walked into.
    /// </summary>
    private void Resolve(PhysicsWorld world, ref Vector3 position, ref CollisionFlags flags, float stepTop)
    {
        var groundY = MathF.Cos(Math.Clamp(slopeLimit, 0f, 90f) * Mathf.Deg2Rad);
        for (var round = 0; round < ResolveRounds; round++)
        {
            var (a, b) = Segment(position);
            world.Nearby(Bounds.FromMinMax(a - new Vector3(radius), b + new Vector3(radius)).Expanded(Contact), _nearby);
            var moved = false;
            foreach (var other in _nearby)
            {
                if (other == this || other.isTrigger || other.IsUnder(transform))
                {
                    continue;
                }
                (a, b) = Segment(position);
                // Touching within the skin counts as contact; only real overlap is pushed out.
                if (!other.CapsuleContact(a, b, radius + Contact, out var normal, out var depth))
                {
                    continue;
                }
                var push = depth - Contact;
                if (normal.Y < groundY && normal.Y > 0f && other.CachedBounds.max.Y <= stepTop)
                {
                    flags |= CollisionFlags.Below;
                    if (push > 0f)
                    {
                        position.Y += LiftOffEdge(normal, depth);
                        moved = true;
                    }
                    continue;
                }
                if (normal.Y >= groundY)
                {
                    flags |= CollisionFlags.Below;
                    if (push <= 0f)
                    {
                        continue;
                    }
                    // Ground: lift straight up, so standing on a slope does not slide down it.
                    position.Y += push / normal.Y;
                }
                else if (normal.Y <= -0.7f)
                {
                    flags |= CollisionFlags.Above;
                    if (push <= 0f)
                    {
                        continue;
                    }
                    position += normal * push;
                }
                else
                {
                    flags |= CollisionFlags.Sides;
                    if (push <= 0f)
                    {
                        continue;
                    }
                    // A wall or a too-steep slope pushes sideways only, so it cannot be climbed.
                    var across = normal with { Y = 0f };
                    var len = across.Length();
                    position += len > 1e-4f ? across / len * (push / len) : normal * push;
                }
                moved = true;
            }
            if (!moved)
            {
                return;
            }
        }
    }

    /// <summary>How far to raise the bottom sphere so it rests on the edge it presses into rather than beside it.</summary>
    private float LiftOffEdge(Vector3 normal, float depth)
    {
        var reach = radius + Contact;
        var gap = reach - depth;
        var across = gap * MathF.Sqrt(normal.X * normal.X + normal.Z * normal.Z);
        var below = gap * normal.Y;
        return MathF.Sqrt(MathF.Max(0f, reach * reach - across * across)) - below - Contact;
    }

    private float Feet(Vector3 position) => position.Y + center.Y - _height * 0.5f;

    private (Vector3 A, Vector3 B) Segment(Vector3 position)
    {
        var c = position + center;
        var half = MathF.Max(0f, _height * 0.5f - radius);
        return (c - Vector3.UnitY * half, c + Vector3.UnitY * half);
    }
}
