using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// A solid shape (or a trigger volume) at its object's pose, on its object's layer. Rays, overlap
/// queries, rigid bodies, character controllers and navigation agents see it while it is enabled
/// on an active object. Its world shape follows its transform; moving the object is enough.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>
    /// A trigger only reports overlaps: nothing rests on it and rays pass through unless asked.
    /// Overlaps are reported when one side belongs to a rigid body or is a character controller.
    /// </summary>
    public bool isTrigger;

    [NonCloned]
    private PhysicsWorld? _world;

    [NonCloned]
    private Action? _onPoseChanged;

    [NonCloned]
    private Bounds _bounds;

    /// <summary>Queued for the world to refresh its shape and its place in the broad phase.</summary>
    [NonCloned]
    internal bool SyncQueued;

    /// <summary>The last query that visited it, so one query never tests it twice.</summary>
    [NonCloned]
    internal int QueryStamp;

    /// <summary>The broad-phase cells it sits in.</summary>
    [NonCloned]
    internal GridSpan Span;

    /// <summary>The layer of its object.</summary>
    public int layer => gameObject.layer;

    /// <summary>The world-space box around the shape at the object's current pose.</summary>
    public Bounds bounds
    {
        get
        {
            SyncSelf();
            return _bounds;
        }
    }

    /// <summary>The rigid body on its object or nearest ancestor, or null.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
            {
                var body = t.gameObject.GetComponent<Rigidbody>();
                if (body != null)
                {
                    return body;
                }
            }
            return null;
        }
    }

    /// <summary>True while the world lists it (enabled on an active object).</summary>
    internal bool IsRegistered => _world != null;

    /// <summary>The cached world bounds; valid once the world has synced.</summary>
    internal Bounds CachedBounds => _bounds;

    /// <summary>The point of the shape nearest to a world position (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        SyncSelf();
        return Mathf.IsFinite(position) ? ClosestPointOnShape(position) : position;
    }

    /// <summary>Casts a ray against this collider alone, triggers included; bad rays hit nothing.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!PhysicsWorld.TryNormalizeRay(origin, direction, maxDistance, out var dir))
        {
            return false;
        }
        SyncSelf();
        if (!RaycastShape(origin, dir, maxDistance, out var distance, out var normal))
        {
            return false;
        }
        hit = new RaycastHit(this, origin + dir * distance, normal, distance);
        return true;
    }

    protected internal override void OnEnable()
    {
        _world = PhysicsWorld.Current;
        _onPoseChanged ??= MarkShapeDirty;
        transform.PoseChanged += _onPoseChanged;
        _world.Register(this);
    }

    protected internal override void OnDisable()
    {
        transform.PoseChanged -= _onPoseChanged;
        _world?.Unregister(this);
        _world = null;
    }

    /// <summary>Recomputes the world shape and bounds from the transform; the world calls it when synced.</summary>
    /// <summary>Shapes with nothing but their settings to put back can be reused by the pool; their world shape is worked out again when they register.</summary>
    internal override bool Respawnable => false;

    internal override void Respawn(Component template) => isTrigger = ((Collider)template).isTrigger;

    internal void Refresh()
    {
        RefreshShape();
        _bounds = ComputeBounds();
    }

    /// <summary>Asks for a re-sync after a shape setting changed.</summary>
    internal void MarkShapeDirty() => _world?.Queue(this);

    /// <summary>Caches the world-space shape from the transform and the shape settings.</summary>
    internal abstract void RefreshShape();

    internal abstract Bounds ComputeBounds();

    /// <summary>The ray's first entry into the shape (unit direction); a ray that starts inside does not hit.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    internal abstract Vector3 ClosestPointOnShape(Vector3 point);

    /// <summary>How a sphere overlaps the shape: the normal points out of the shape, depth is the overlap in metres.</summary>
    internal abstract bool SphereContact(Vector3 center, float radius, out Vector3 normal, out float depth);

    /// <summary>How a capsule (segment ab swept by radius) overlaps the shape, as for a sphere.</summary>
    internal virtual bool CapsuleContact(Vector3 a, Vector3 b, float radius, out Vector3 normal, out float depth)
    {
        // Alternating projections between the segment and the convex shape home in on the nearest pair.
        var t = Geometry.ClosestOnSegment(a, b, _bounds.center);
        for (var i = 0; i < 4; i++)
        {
            var onShape = ClosestPointOnShape(a + (b - a) * t);
            t = Geometry.ClosestOnSegment(a, b, onShape);
        }
        return SphereContact(a + (b - a) * t, radius, out normal, out depth);
    }

    /// <summary>The spheres a rigid body rests on for this shape (a box's corners, a capsule's ends).</summary>
    internal abstract void AddContactSpheres(List<(Vector3 Center, float Radius)> spheres);

    /// <summary>True when this collider belongs to the hierarchy under a root.</summary>
    internal bool IsUnder(Transform root) => transform.IsChildOf(root);

    /// <summary>Brings the cached world shape up to date before it is read.</summary>
    internal void SyncSelf()
    {
        if (_world != null)
        {
            _world.Sync();
        }
        else
        {
            Refresh();
        }
    }
}
