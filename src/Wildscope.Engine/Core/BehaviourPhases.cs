namespace Wildscope.Engine;

/// <summary>
/// Who takes part in each per-frame phase: the behaviours waiting for Start and, per phase, those
/// whose type overrides it. Slots of destroyed or restarted behaviours are cleared at the end of the frame.
/// </summary>
internal sealed class BehaviourPhases
{
    private readonly List<Behaviour> _pendingStart = [];
    private readonly PhaseList _updaters = new(nameof(Behaviour.Update));
    private readonly PhaseList _fixedUpdaters = new(nameof(Behaviour.FixedUpdate));
    private readonly PhaseList _lateUpdaters = new(nameof(Behaviour.LateUpdate));
    private readonly PhaseList _guiDrawers = new(nameof(Behaviour.OnGUI));
    private bool _removedThisFrame;
    // Whether a behaviour may have become ready to start since the last pass over the pending list:
    // most of that list is behaviours of inactive objects (templates and content not in play), so
    // frames in which nothing was added, enabled or activated skip the pass.
    private bool _startsDue;

    public void Add(Behaviour behaviour)
    {
        _pendingStart.Add(behaviour);
        _startsDue = true;
        var type = behaviour.GetType();
        _updaters.AddIfOverridden(behaviour, type);
        _fixedUpdaters.AddIfOverridden(behaviour, type);
        _lateUpdaters.AddIfOverridden(behaviour, type);
        _guiDrawers.AddIfOverridden(behaviour, type);
    }

    /// <summary>A restarted behaviour waits for Start again and moves to the end of each phase, where a new one would be.</summary>
    public void Restart(Behaviour b)
    {
        _pendingStart.Add(b);
        _startsDue = true;
        _updaters.MoveToEnd(b);
        _fixedUpdaters.MoveToEnd(b);
        _lateUpdaters.MoveToEnd(b);
        _guiDrawers.MoveToEnd(b);
        // The slots it left empty go at the end of the frame, with those of destroyed behaviours.
        _removedThisFrame = true;
    }

    /// <summary>A behaviour went live: if it has not started, the next start pass must look at it.</summary>
    public void NoteLive(Behaviour b) => _startsDue |= !b.Started;

    /// <summary>A behaviour or object was destroyed: its slots go at the next compaction.</summary>
    public void NoteRemoved() => _removedThisFrame = true;

    public void RunFixedUpdates() => _fixedUpdaters.Run(static b => b.FixedUpdate());

    public void RunUpdates() => _updaters.Run(static b => b.Update());

    public void RunLateUpdates() => _lateUpdaters.Run(static b => b.LateUpdate());

    public void RunGui() => _guiDrawers.Run(static b => b.OnGUI());

    /// <summary>Start for every pending behaviour that is live; the others keep waiting.</summary>
    public void RunStarts()
    {
        if (!_startsDue)
        {
            return;
        }
        _startsDue = false;
        var count = _pendingStart.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var b = _pendingStart[i];
            if (b.destroyed || b.Started)
            {
                continue;
            }
            if (b.IsLive && b.gameObject.activeInHierarchy)
            {
                b.Started = true;
                Lifecycle.Call(b, Callback.Start);
            }
            else
            {
                _pendingStart[kept++] = b;
            }
        }
        // Behaviours added while Start ran wait for the next frame.
        var added = _pendingStart.Count - count;
        for (var i = 0; i < added; i++)
        {
            _pendingStart[kept++] = _pendingStart[count + i];
        }
        _pendingStart.RemoveRange(kept, _pendingStart.Count - kept);
    }

    public void CompactIfNeeded()
    {
        if (!_removedThisFrame)
        {
            return;
        }
        _removedThisFrame = false;
        _updaters.Compact();
        _fixedUpdaters.Compact();
        _lateUpdaters.Compact();
        _guiDrawers.Compact();
        _pendingStart.RemoveAll(b => b.destroyed);
    }
}
