namespace Wildscope.Engine;

/// <summary>Which colliders a query may see: by layer, by trigger flag, and never those under an ignored root.</summary>
internal readonly record struct RayFilter(int LayerMask, QueryTriggerInteraction Triggers, Transform? Ignore)
{
    public bool Accepts(Collider c) =>
        (LayerMask & (1 << c.gameObject.layer)) != 0 &&
        (!c.isTrigger || Triggers == QueryTriggerInteraction.Collide) &&
        (Ignore == null || !c.IsUnder(Ignore));
}
