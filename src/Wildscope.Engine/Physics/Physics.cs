using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Scene queries against the colliders of the running scene: ray casts with layer masks and
/// overlap tests. Distances are metres, directions need not be unit length. Triggers are passed
/// through unless a query asks for them. A bad query (zero or non-finite direction, negative
/// length, empty mask) finds nothing; none of them throws.
/// </summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Every layer but "Ignore Raycast": what a ray sees unless told otherwise.</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycast);

    private static readonly Vector3 EarthGravity = new(0f, -9.81f, 0f);

    private static readonly PerRun<Vector3> GravityState = new(EarthGravity);

    /// <summary>The acceleration rigid bodies and particles fall with, metres per second squared.</summary>
    public static Vector3 gravity { get => GravityState.Value; set => GravityState.Value = value; }

    /// <summary>The nearest collider the ray enters within maxDistance, false when none.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.Ignore) =>
        PhysicsWorld.Current.Raycast(origin, direction, maxDistance, new RayFilter(layerMask, queryTriggerInteraction, null), out hit);

    /// <summary>The nearest collider the ray enters, with the length and mask before the hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.Ignore) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Whether the ray enters any collider within maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.Ignore) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider the ray enters within maxDistance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.Ignore)
    {
        var hits = new List<RaycastHit>();
        PhysicsWorld.Current.RaycastAll(origin, direction, maxDistance, new RayFilter(layerMask, queryTriggerInteraction, null), hits);
        return [.. hits];
    }

    /// <summary>Every collider that overlaps the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.Ignore)
    {
        var found = new List<Collider>();
        PhysicsWorld.Current.OverlapSphere(position, radius, new RayFilter(layerMask, queryTriggerInteraction, null), found);
        return [.. found];
    }

    /// <summary>Every collider that overlaps the capsule swept by radius along point0–point1.</summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.Ignore)
    {
        var found = new List<Collider>();
        PhysicsWorld.Current.OverlapCapsule(point0, point1, radius, new RayFilter(layerMask, queryTriggerInteraction, null), found);
        return [.. found];
    }
}
