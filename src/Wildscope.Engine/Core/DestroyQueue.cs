namespace Wildscope.Engine;

/// <summary>
/// Destroys asked for during a frame, carried out at its end once due; a pooled copy asked to go
/// is parked for its next spawn instead, unless play has changed its shape.
/// </summary>
internal sealed class DestroyQueue(SceneQueries scene, SystemRegistry systems, Scheduler scheduler, BehaviourPhases phases)
{
    // Sized for a burst of timed removals (projectiles, effects, debris), so the first ones allocate nothing.
    private readonly List<PendingDestroy> _queue = new(64);
    private readonly List<PendingDestroy> _due = new(64);

    public void Schedule(EngineObject target, float delay)
    {
        var due = Time.time + (float.IsFinite(delay) ? MathF.Max(0f, delay) : 0f);
        // A destroy asked of a pooled copy (or a part of one) belongs to the copy's present life.
        var copy = PooledCopyOf(target);
        _queue.Add(new PendingDestroy(target, due, copy, copy?.SpawnGeneration ?? 0));
    }

    /// <summary>The pooled copy that holds this object or component (itself included), or null.</summary>
    public static GameObject? PooledCopyOf(EngineObject target)
    {
        var obj = target switch
        {
            GameObject g => g,
            Component { gameObject: { } g } => g,
            _ => null,
        };
        for (var t = obj?.transform; t != null; t = t.parent)
        {
            if (t.gameObject.PoolTemplate != null)
            {
                return t.gameObject;
            }
        }
        return null;
    }

    /// <summary>A pooled copy whose shape is changed by play can no longer pass for a fresh one: it will be destroyed, not parked.</summary>
    public static void SpoilPooledCopyAbove(Transform? start)
    {
        for (var t = start; t != null; t = t.parent)
        {
            if (t.gameObject.PoolTemplate != null)
            {
                t.gameObject.PoolTemplate = null;
                return;
            }
        }
    }

    /// <summary>Carries out the destroys that are due; those asked for by an OnDestroy wait for the next frame.</summary>
    public void RunDue()
    {
        if (_queue.Count == 0)
        {
            return;
        }
        // Due entries leave the queue in order before any is destroyed; the buffers are kept, so this allocates nothing.
        var now = Time.time;
        var kept = 0;
        for (var i = 0; i < _queue.Count; i++)
        {
            var entry = _queue[i];
            if (entry.Due > now && !entry.Target.destroyed)
            {
                _queue[kept++] = entry;
            }
            else if (entry.Copy is not { } copy || (copy.SpawnGeneration == entry.Generation && !copy.Parked))
            {
                _due.Add(entry);
            }
            // Otherwise it was asked in an earlier life of a pooled copy, or of one parked since: it is dropped.
        }
        _queue.RemoveRange(kept, _queue.Count - kept);
        for (var i = 0; i < _due.Count; i++)
        {
            var entry = _due[i];
            if (entry.Copy is { PoolTemplate: not null, destroyed: false, Parked: false } copy)
            {
                if (entry.Target == copy)
                {
                    systems.Get<PoolSystem>().Park(copy);
                    continue;
                }
                // A part of a copy destroyed on its own: the copy has changed shape.
                copy.PoolTemplate = null;
            }
            switch (entry.Target)
            {
                case GameObject obj:
                    DestroyNow(obj);
                    break;
                case Component component:
                    DestroyComponentNow(component);
                    break;
            }
        }
        _due.Clear();
    }

    /// <summary>Destroys an object and its children at once: OnDisable for the live, then OnDestroy, children first.</summary>
    public void DestroyNow(GameObject obj)
    {
        if (obj.destroyed)
        {
            return;
        }
        if (obj.activeInHierarchy && !obj.PendingWake)
        {
            using var live = obj.Components.Snapshot();
            for (var i = 0; i < live.Count; i++)
            {
                if (live[i] is Behaviour { IsLive: true } b)
                {
                    Lifecycle.Disable(b);
                }
            }
        }
        using (var children = obj.transform.children.Snapshot())
        {
            for (var i = 0; i < children.Count; i++)
            {
                DestroyNow(children[i].gameObject);
            }
        }
        using (var components = obj.Components.Snapshot())
        {
            for (var i = 0; i < components.Count; i++)
            {
                Finish(components[i]);
            }
        }
        obj.destroyed = true;
        var wasRoot = obj.transform.parent == null;
        obj.transform.DetachFromParent();
        if (wasRoot)
        {
            scene.RemoveRoot(obj);
        }
        scheduler.StopRoutines(obj);
        systems.NotifyDestroyed(obj);
        phases.NoteRemoved();
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.destroyed)
        {
            return;
        }
        if (component is Transform)
        {
            DestroyNow(component.gameObject);
            return;
        }
        if (component is Behaviour { IsLive: true } b)
        {
            Lifecycle.Disable(b);
        }
        Finish(component);
        component.gameObject.RemoveComponent(component);
        phases.NoteRemoved();
    }

    private void Finish(Component c)
    {
        if (c is Behaviour { Awoken: true } b)
        {
            Lifecycle.Call(b, Callback.OnDestroy);
            scheduler.StopRoutines(b);
        }
        c.OnComponentDestroyed();
        c.destroyed = true;
    }
}
