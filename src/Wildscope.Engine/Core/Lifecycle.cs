namespace Wildscope.Engine;

/// <summary>
/// When Awake, OnEnable, OnDisable and OnApplicationQuit run: as objects are made (or, inside a
/// batch, once the batch ends), activated and deactivated, and behaviours switched on and off.
/// </summary>
internal sealed class Lifecycle(Scheduler scheduler, BehaviourPhases phases)
{
    private readonly List<GameObject> _batchCreated = [];
    private int _batchDepth;

    /// <summary>As <see cref="Runtime.Guard"/> for a lifecycle callback, without a delegate: pooled objects switch on and off all the time.</summary>
    public static void Call(Behaviour b, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake:
                    b.Awake();
                    break;
                case Callback.OnEnable:
                    b.OnEnable();
                    break;
                case Callback.Start:
                    b.Start();
                    break;
                case Callback.OnDisable:
                    b.OnDisable();
                    break;
                case Callback.OnDestroy:
                    b.OnDestroy();
                    break;
                default:
                    b.OnApplicationQuit();
                    break;
            }
        }
        catch (Exception e)
        {
            FailureReport.Behaviour(b, e);
        }
    }

    /// <summary>Takes a live behaviour out of play, with its OnDisable.</summary>
    public static void Disable(Behaviour b)
    {
        b.IsLive = false;
        Call(b, Callback.OnDisable);
    }

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0)
        {
            return;
        }
        using var created = new PooledSnapshot<GameObject>(_batchCreated);
        _batchCreated.Clear();
        for (var i = 0; i < created.Count; i++)
        {
            created[i].PendingWake = false;
        }
        for (var i = 0; i < created.Count; i++)
        {
            var obj = created[i];
            if (!obj.destroyed && obj.activeInHierarchy)
            {
                WakeObject(obj);
            }
        }
    }

    /// <summary>A new object wakes at once, or with its batch when one is under way.</summary>
    public void OnObjectCreated(GameObject obj)
    {
        if (_batchDepth > 0)
        {
            AddToBatch(obj);
        }
    }

    /// <summary>Wakes an object with the batch under way, as if it had just been made (the pool's respawn).</summary>
    public void AddToBatch(GameObject obj)
    {
        obj.PendingWake = true;
        _batchCreated.Add(obj);
    }

    public void OnComponentAdded(Component component)
    {
        var obj = component.gameObject;
        if (!obj.PendingWake && obj.activeInHierarchy)
        {
            WakeComponent(component);
        }
    }

    public void OnActiveInHierarchyChanged(GameObject obj, bool active)
    {
        if (obj.PendingWake)
        {
            return;
        }
        if (active)
        {
            WakeObject(obj);
            return;
        }
        scheduler.StopRoutines(obj);
        using var components = obj.Components.Snapshot();
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour { IsLive: true } b)
            {
                Disable(b);
            }
            else if (c is not Behaviour)
            {
                c.OnHierarchyActiveChanged(false);
            }
        }
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        var obj = b.gameObject;
        if (obj == null || obj.PendingWake || !obj.activeInHierarchy || b.destroyed)
        {
            return;
        }
        if (b.enabled && !b.IsLive)
        {
            WakeComponent(b);
        }
        else if (!b.enabled && b.IsLive)
        {
            Disable(b);
        }
    }

    /// <summary>
    /// A behaviour of a respawned copy starts its life again: its enabled state is the template's,
    /// Awake and Start run again, and it moves to the end of each update order, where a new one would be.
    /// </summary>
    public void Restart(Behaviour b, bool enabled)
    {
        b.SetEnabledSilently(enabled);
        b.Awoken = false;
        b.Started = false;
        phases.Restart(b);
    }

    /// <summary>OnApplicationQuit on every behaviour of these objects that has woken.</summary>
    public static void Quit(IEnumerable<GameObject> objects)
    {
        foreach (var obj in objects)
        {
            foreach (var c in obj.Components.ToArray())
            {
                if (c is Behaviour { Awoken: true } b)
                {
                    Call(b, Callback.OnApplicationQuit);
                }
            }
        }
    }

    private void WakeObject(GameObject obj)
    {
        using var components = obj.Components.Snapshot();
        for (var i = 0; i < components.Count; i++)
        {
            if (!obj.activeInHierarchy || obj.destroyed)
            {
                return;
            }
            WakeComponent(components[i]);
        }
    }

    private void WakeComponent(Component c)
    {
        if (c is not Behaviour b)
        {
            c.OnHierarchyActiveChanged(true);
            return;
        }
        if (!b.Awoken)
        {
            b.Awoken = true;
            Call(b, Callback.Awake);
        }
        if (b.enabled && !b.IsLive && !b.destroyed && b.gameObject.activeInHierarchy)
        {
            b.IsLive = true;
            phases.NoteLive(b);
            Call(b, Callback.OnEnable);
        }
    }
}
