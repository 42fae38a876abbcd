using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Copies of templates that are spawned and removed over and over (projectiles, casings, hit
/// effects), kept and spawned again instead of made anew each time, so that shooting allocates
/// nothing once the pool has warmed up.
/// <list type="bullet">
/// <item><see cref="Spawn"/> gives what <see cref="EngineObject.Instantiate(GameObject, Vector3, Quaternion, Transform?)"/>
/// gives: a copy named after the template with "(Clone)", holding the template's field values, placed
/// at the pose, with new instance ids, woken as a new copy is (Awake and OnEnable at once, Start
/// before its first update) and last in every update order.</item>
/// <item><see cref="EngineObject.Destroy"/> on such a copy, at once or after a delay, parks it
/// instead: its behaviours are disabled, its routines and scheduled calls end, and it waits,
/// inactive, for the next spawn of its template. A destroy asked for in an earlier life of the copy
/// is ignored. A parked copy is inactive, not <see cref="EngineObject.destroyed"/>.</item>
/// <item>Only templates whose every component can start over are reused: transforms, mesh
/// renderers, box, sphere and capsule colliders, rigid bodies, particle effects, bullets, and
/// behaviours that implement <see cref="IRespawnable"/>. Other templates are instantiated and
/// destroyed as usual, and so is a copy whose shape changed (a component added or destroyed, a child
/// added, moved away or destroyed).</item>
/// </list>
/// </summary>
public static class Pool
{
    /// <summary>A copy of the template at a world pose, under a parent when one is given (a parked copy when there is one).</summary>
    public static GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.System<PoolSystem>().Spawn(template, position, rotation, parent);

    /// <summary>
    /// Makes copies of a reusable template ahead of need, each woken and parked at once, until the pool has
    /// made at least count of them, so that the first spawns of a session cost no copying (what a
    /// first spawn in play would otherwise allocate). No template, or one that cannot be reused, is left alone.
    /// </summary>
    public static void Prewarm(GameObject? template, int count)
    {
        if (template != null)
        {
            Runtime.Current.System<PoolSystem>().Prewarm(template, count);
        }
    }

    /// <summary>How many copies of the template wait, parked, for a spawn.</summary>
    public static int ParkedCount(GameObject template) => Runtime.Current.TryGetSystem<PoolSystem>()?.ParkedCount(template) ?? 0;
}

/// <summary>The parked copies of one runtime, by template; parked copies wait under one inactive holder object.</summary>
internal sealed class PoolSystem : ISceneObserver
{
    private readonly Dictionary<GameObject, Shelf> _shelves = [];
    private GameObject? _holder;

    public GameObject Spawn(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var shelf = ShelfOf(template);
        while (shelf.Parked.Count > 0)
        {
            var copy = shelf.Parked.Pop();
            if (copy.destroyed)
            {
                continue;
            }
            if (SameShape(copy, template))
            {
                Respawn(copy, template, shelf.CloneName!, position, rotation, parent);
                return copy;
            }
            // The template changed since: this copy cannot pass for a fresh one.
            copy.PoolTemplate = null;
            EngineObject.Destroy(copy);
        }
        return MakeCopy(template, shelf, position, rotation, parent);
    }

    private static GameObject MakeCopy(GameObject template, Shelf shelf, Vector3 position, Quaternion rotation, Transform? parent)
    {
        // Marked before it wakes, so that a destroy its Awake or OnEnable asks for belongs to this life too.
        var runtime = Runtime.Current;
        runtime.BeginBatch();
        try
        {
            var fresh = Cloner.Instantiate(template, position, rotation, parent);
            if (shelf.Reusable)
            {
                fresh.PoolTemplate = template;
                shelf.CloneName ??= fresh.name;
                shelf.Made++;
            }
            return fresh;
        }
        finally
        {
            runtime.EndBatch();
        }
    }

    public void Prewarm(GameObject template, int count)
    {
        var shelf = ShelfOf(template);
        if (!shelf.Reusable || template.destroyed)
        {
            return;
        }
        // Each copy lives a first life at once, woken as its spawner wakes it (so what it prepares on
        // waking is made now), and is parked before it starts.
        while (shelf.Made < count)
        {
            var copy = MakeCopy(template, shelf, template.transform.position, template.transform.rotation, null);
            copy.SetActive(true);
            Park(copy);
        }
    }

    public int ParkedCount(GameObject template) => _shelves.TryGetValue(template, out var shelf) ? shelf.Parked.Count : 0;

    /// <summary>Parks a copy that was asked to be destroyed: as a destroy would, it stops taking part, but it is kept.</summary>
    internal void Park(GameObject copy)
    {
        var template = copy.PoolTemplate!;
        if (!_shelves.TryGetValue(template, out var shelf) || template.destroyed)
        {
            copy.PoolTemplate = null;
            Runtime.Current.DestroyPooledCopy(copy);
            return;
        }
        var runtime = Runtime.Current;
        runtime.Scheduler.EndAll(copy);
        copy.SetActive(false);
        copy.Parked = true;
        copy.SpawnGeneration++;
        copy.transform.SetParent(Holder().transform, worldPositionStays: false);
        shelf.Parked.Push(copy);
    }

    private Shelf ShelfOf(GameObject template)
    {
        if (!_shelves.TryGetValue(template, out var shelf))
        {
            shelf = new Shelf(CanRespawn(template));
            _shelves[template] = shelf;
        }
        return shelf;
    }

    private GameObject Holder()
    {
        if (_holder == null || _holder.destroyed)
        {
            _holder = new GameObject("Pool");
            _holder.SetActive(false);
            _holder.transform.ReserveChildren(64);
        }
        return _holder;
    }

    void ISceneObserver.ObjectDestroyed(GameObject obj)
    {
        if (!_shelves.Remove(obj, out var shelf))
        {
            return;
        }
        // The template is gone (its scene unloaded): its parked copies go with it.
        while (shelf.Parked.Count > 0)
        {
            var copy = shelf.Parked.Pop();
            copy.PoolTemplate = null;
            EngineObject.Destroy(copy);
        }
    }

    private static bool CanRespawn(GameObject template)
    {
        foreach (var c in template.Components)
        {
            if (!c.Respawnable)
            {
                return false;
            }
        }
        foreach (var child in template.transform.children)
        {
            if (!CanRespawn(child.gameObject))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The same components, of the same kinds, and the same children, all the way down.</summary>
    private static bool SameShape(GameObject copy, GameObject template)
    {
        var mine = copy.Components;
        var theirs = template.Components;
        var kids = copy.transform.children;
        var theirKids = template.transform.children;
        if (mine.Count != theirs.Count || kids.Count != theirKids.Count)
        {
            return false;
        }
        for (var i = 0; i < mine.Count; i++)
        {
            if (mine[i].GetType() != theirs[i].GetType() || theirs[i].destroyed)
            {
                return false;
            }
        }
        for (var i = 0; i < kids.Count; i++)
        {
            if (!SameShape(kids[i].gameObject, theirKids[i].gameObject))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Puts a parked copy back as <see cref="Cloner"/> would make it, and wakes it in one batch as a new copy is woken.</summary>
    private static void Respawn(GameObject copy, GameObject template, string cloneName, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var runtime = Runtime.Current;
        runtime.BeginBatch();
        try
        {
            Reset(copy, template, runtime);
            copy.Parked = false;
            copy.name = cloneName;
            copy.transform.SetParent(parent, worldPositionStays: false);
            copy.transform.position = position;
            copy.transform.rotation = rotation;
            copy.RecomputeActiveSubtree();
        }
        finally
        {
            runtime.EndBatch();
        }
    }

    /// <summary>
    /// Object by object in the order the cloner makes them (the object, its transform, its other
    /// components, then its children), so that the instance ids drawn are the ones a new copy would get.
    /// </summary>
    private static void Reset(GameObject copy, GameObject template, Runtime runtime)
    {
        runtime.AddToBatch(copy);
        copy.RenewIdentity();
        copy.name = template.name;
        copy.tag = template.tag;
        copy.layer = template.layer;
        copy.SetActiveSelfForClone(template.activeSelf);
        copy.transform.CopyPoseFrom(template.transform);
        var mine = copy.Components;
        var theirs = template.Components;
        for (var i = 0; i < mine.Count; i++)
        {
            var c = mine[i];
            c.RenewIdentity();
            c.Respawn(theirs[i]);
            if (c is Behaviour b)
            {
                runtime.Restart(b, ((Behaviour)theirs[i]).enabled);
            }
        }
        var kids = copy.transform.children;
        var theirKids = template.transform.children;
        for (var i = 0; i < kids.Count; i++)
        {
            Reset(kids[i].gameObject, theirKids[i].gameObject, runtime);
        }
    }

    private sealed class Shelf(bool reusable)
    {
        public bool Reusable { get; } = reusable;

        /// <summary>Room for the copies one template keeps alive at once in busy play, so parking never grows it.</summary>
        public Stack<GameObject> Parked { get; } = new(16);

        /// <summary>Copies made for this template so far, parked or in use.</summary>
        public int Made { get; set; }

        /// <summary>The name the cloner gave the first copy; every later life takes it again.</summary>
        public string? CloneName { get; set; }
    }
}
