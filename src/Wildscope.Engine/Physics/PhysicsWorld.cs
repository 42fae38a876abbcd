using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// The colliders, rigid bodies and character controllers of one runtime, the broad phase over
/// them, the queries, and the fixed step: rigid bodies move and settle, then trigger overlaps and
/// first contacts are reported to behaviours. A collider that moved is re-synced lazily, by the
/// next query or step, so queries always see the current poses.
/// </summary>
internal sealed class PhysicsWorld : IFixedStepSystem
{
    private readonly List<Collider> _dirty = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<CharacterController> _controllers = [];
    private readonly List<TerrainCollider> _terrains = [];
    private readonly ColliderGrid _grid = new();
    private readonly ContactTracker _contacts = new();
    private readonly List<Collider> _movers = [];
    private readonly List<Collider> _nearby = [];
    private int _stamp;

    public static PhysicsWorld Current => Runtime.Current.System<PhysicsWorld>();

    /// <summary>Checks a ray's inputs and gives its unit direction; bad rays (zero or non-finite, negative length) are refused.</summary>
    public static bool TryNormalizeRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = Mathf.SafeNormalize(direction);
        return unit != Vector3.Zero && Mathf.IsFinite(origin) && maxDistance >= 0f;
    }

    public void Register(Collider c)
    {
        Queue(c);
        if (c is TerrainCollider terrain)
        {
            _terrains.Add(terrain);
        }
        else if (c is CharacterController controller)
        {
            _controllers.Add(controller);
        }
    }

    public void Unregister(Collider c)
    {
        _grid.Remove(c);
        if (c is TerrainCollider terrain)
        {
            _terrains.Remove(terrain);
        }
        else if (c is CharacterController controller)
        {
            _controllers.Remove(controller);
        }
    }

    public void Register(Rigidbody body) => _bodies.Add(body);

    public void Unregister(Rigidbody body) => _bodies.Remove(body);

    /// <summary>Marks a collider's world shape as stale.</summary>
    public void Queue(Collider c)
    {
        if (!c.SyncQueued)
        {
            c.SyncQueued = true;
            _dirty.Add(c);
        }
    }

    /// <summary>Refreshes the shapes of colliders that moved since the last sync and re-bins them.</summary>
    public void Sync()
    {
        if (_dirty.Count == 0)
        {
            return;
        }
        foreach (var c in _dirty)
        {
            c.SyncQueued = false;
            if (c.IsRegistered)
            {
                c.Refresh();
                _grid.Place(c);
            }
        }
        _dirty.Clear();
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, RayFilter filter, out RaycastHit hit)
    {
        hit = default;
        if (filter.LayerMask == 0 || !TryNormalizeRay(origin, direction, maxDistance, out var dir))
        {
            return false;
        }
        Sync();
        var inverse = Inverse(dir);
        var visitor = new NearestHitVisitor(origin, dir, inverse, maxDistance, filter);
        _grid.Ray(origin, dir, inverse, ++_stamp, ref visitor);
        if (visitor.Best == null)
        {
            return false;
        }
        hit = new RaycastHit(visitor.Best, origin + dir * visitor.Limit, visitor.Normal, visitor.Limit);
        return true;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, RayFilter filter, List<RaycastHit> hits)
    {
        if (filter.LayerMask == 0 || !TryNormalizeRay(origin, direction, maxDistance, out var dir))
        {
            return;
        }
        Sync();
        var inverse = Inverse(dir);
        var visitor = new AllHitsVisitor(origin, dir, inverse, maxDistance, filter, hits);
        _grid.Ray(origin, dir, inverse, ++_stamp, ref visitor);
        hits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
    }

    /// <summary>The registered colliders whose bounds meet a box (broad phase only, no filtering).</summary>
    public void Nearby(Bounds box, List<Collider> results)
    {
        results.Clear();
        Sync();
        _grid.Query(box, ++_stamp, results);
    }

    public void OverlapSphere(Vector3 center, float radius, RayFilter filter, List<Collider> results) =>
        OverlapCapsule(center, center, radius, filter, results);

    public void OverlapCapsule(Vector3 a, Vector3 b, float radius, RayFilter filter, List<Collider> results)
    {
        results.Clear();
        if (filter.LayerMask == 0 || !Mathf.IsFinite(a) || !Mathf.IsFinite(b) || !(radius >= 0f) || float.IsInfinity(radius))
        {
            return;
        }
        Nearby(Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius)), _nearby);
        foreach (var c in _nearby)
        {
            if (filter.Accepts(c) && c.CapsuleContact(a, b, radius, out _, out _))
            {
                results.Add(c);
            }
        }
    }

    /// <summary>The highest terrain surface under a world point, with its normal; false where there is no terrain.</summary>
    public bool TryGetGround(float x, float z, out float height, out Vector3 normal)
    {
        Sync();
        height = float.NegativeInfinity;
        normal = Vector3.UnitY;
        foreach (var terrain in _terrains)
        {
            if (terrain.TryGetGround(x, z, out var h, out var n) && h > height)
            {
                height = h;
                normal = n;
            }
        }
        return !float.IsNegativeInfinity(height);
    }

    public void FixedStep(float dt)
    {
        Sync();
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Step(dt, this, _contacts);
        }
        Sync();
        FindTriggerOverlaps();
        _contacts.Dispatch();
    }

    private void FindTriggerOverlaps()
    {
        _movers.Clear();
        foreach (var body in _bodies)
        {
            body.CollectColliders(_movers);
        }
        // By index: AddRange from a list of another element type boxes an enumerator every step.
        for (var i = 0; i < _controllers.Count; i++)
        {
            _movers.Add(_controllers[i]);
        }
        foreach (var mover in _movers)
        {
            var moverBody = mover.attachedRigidbody;
            Nearby(mover.CachedBounds, _nearby);
            foreach (var other in _nearby)
            {
                if (other == mover || !(mover.isTrigger || other.isTrigger) || SameThing(mover, moverBody, other))
                {
                    continue;
                }
                if (ShapeOverlap.Test(mover, other))
                {
                    _contacts.AddTrigger(mover, other);
                }
            }
        }
    }

    /// <summary>Parts of one body, or a controller and what it carries, never trigger each other.</summary>
    private static bool SameThing(Collider mover, Rigidbody? moverBody, Collider other)
    {
        if (moverBody != null && other.attachedRigidbody == moverBody)
        {
            return true;
        }
        return mover is CharacterController && (other.IsUnder(mover.transform) || mover.IsUnder(other.transform));
    }

    private static Vector3 Inverse(Vector3 d) => new(1f / d.X, 1f / d.Y, 1f / d.Z);
}
