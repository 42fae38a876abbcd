using System.Reflection;

namespace Wildscope.Engine;

/// <summary>
/// The one runtime of the process: the loaded objects, the frame loop, scheduling, destruction and
/// scene loading. The host calls <see cref="Frame"/> once per frame with the real elapsed time; a
/// frame runs input, fixed steps, Start, Update, scheduled calls and routines, LateUpdate, then
/// destroys and scene loads, then records the overlay.
/// </summary>
public sealed class Runtime
{
    private readonly List<GameObject> _roots = [];
    private readonly List<Behaviour> _pendingStart = [];
    private readonly PhaseList _updaters = new(nameof(Behaviour.Update));
    private readonly PhaseList _fixedUpdaters = new(nameof(Behaviour.FixedUpdate));
    private readonly PhaseList _lateUpdaters = new(nameof(Behaviour.LateUpdate));
    private readonly PhaseList _guiDrawers = new(nameof(Behaviour.OnGUI));
    // Sized for the timed removals of a few shots (bullets, cases, puffs, bodies), so a kill's first ones allocate nothing.
    private readonly List<PendingDestroy> _destroyQueue = new(64);
    private readonly List<PendingDestroy> _dueDestroys = new(64);
    private readonly List<GameObject> _batchCreated = [];
    private readonly Dictionary<Type, object> _systems = [];
    private readonly List<IFrameStartSystem> _frameStartSystems = [];
    private readonly List<IFixedStepSystem> _fixedSystems = [];
    private readonly List<ILateFrameSystem> _lateSystems = [];
    private readonly List<ISceneObserver> _observers = [];
    private double _fixedAccumulator;
    private int _batchDepth;
    private bool _destroyedThisFrame;
    // Whether a behaviour may have become ready to start since the last pass over the pending list:
    // most of that list is behaviours of inactive objects (species and templates not in play), so
    // frames in which nothing was added, enabled or activated skip the pass.
    private bool _startsDue;
    private string? _requestedScene;

    private Runtime()
    {
    }

    /// <summary>The runtime of this process.</summary>
    public static Runtime Current { get; private set; } = new();

    /// <summary>Raised by <see cref="Reset"/> so that class-wide state elsewhere can clear itself.</summary>
    public static event Action? Resetting;

    /// <summary>Raised by <see cref="Reset"/> with the fresh runtime, so host devices (input, audio) can join it before a scene is built.</summary>
    public static event Action<Runtime>? Started;

    /// <summary>The scene builders; the game registers its scenes here before the first load.</summary>
    public SceneCatalog Scenes { get; } = new();

    /// <summary>The name of the scene that is loaded now.</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>Set when the game asks to quit; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; set; }

    internal Scheduler Scheduler { get; } = new();

    /// <summary>The root objects of the loaded scenes, in creation order.</summary>
    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>
    /// Throws the current runtime away and starts an empty one: objects, time, systems and every
    /// class-wide field that registered with <see cref="Resetting"/>. Tests call this between runs.
    /// </summary>
    public static Runtime Reset()
    {
        Current.Scheduler.Clear();
        Time.Reset();
        Resetting?.Invoke();
        Current = new Runtime();
        Started?.Invoke(Current);
        return Current;
    }

    /// <summary>The per-runtime instance of an engine system, created on first use.</summary>
    public T System<T>() where T : class, new()
    {
        if (_systems.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }
        var system = new T();
        _systems[typeof(T)] = system;
        if (system is IFrameStartSystem fs)
        {
            _frameStartSystems.Add(fs);
        }
        if (system is IFixedStepSystem fx)
        {
            _fixedSystems.Add(fx);
        }
        if (system is ILateFrameSystem ls)
        {
            _lateSystems.Add(ls);
        }
        if (system is ISceneObserver so)
        {
            _observers.Add(so);
        }
        return system;
    }

    /// <summary>The system of type T if it was ever created, else null (drawing code reads without creating).</summary>
    public T? TryGetSystem<T>() where T : class => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Runs one frame; realDt is the real time since the last frame, in seconds.</summary>
    public void Frame(float realDt)
    {
        var real = float.IsFinite(realDt) ? Math.Clamp(realDt, 0f, Time.MaxFrameStep) : 0f;
        Time.frameCount++;
        Time.unscaledDeltaTime = real;
        Time.deltaTime = real * Time.timeScale;
        Time.unscaledTime += real;
        Time.time += Time.deltaTime;

        // By index: a click handled here may bring a system to life (the ad network on first use), which joins this loop.
        for (var i = 0; i < _frameStartSystems.Count; i++)
        {
            var system = _frameStartSystems[i];
            try
            {
                system.FrameStart();
            }
            catch (Exception e)
            {
                ReportSystemFailure(system, e);
            }
        }

        RunFixedSteps();
        RunStarts();
        _updaters.Run(static b => b.Update());
        Scheduler.RunDue();
        _lateUpdaters.Run(static b => b.LateUpdate());
        foreach (var system in _lateSystems)
        {
            try
            {
                system.LateFrame();
            }
            catch (Exception e)
            {
                ReportSystemFailure(system, e);
            }
        }
        RunDestroys();
        if (_requestedScene != null)
        {
            var name = _requestedScene;
            _requestedScene = null;
            LoadSceneNow(name);
        }
        Overlay.BeginFrame();
        _guiDrawers.Run(static b => b.OnGUI());
    }

    /// <summary>Replaces the loaded scene at once (hosts use this for the first scene; the game asks through SceneManager).</summary>
    public void LoadSceneNow(string name)
    {
        var build = Scenes.Get(name);
        if (build == null)
        {
            Log.Error($"Scene \"{name}\" does not exist; staying in \"{ActiveSceneName}\"");
            return;
        }
        foreach (var root in _roots.ToArray())
        {
            if (!root.KeptAcrossLoads)
            {
                DestroyNow(root);
            }
        }
        CompactIfNeeded();
        ActiveSceneName = name;
        BeginBatch();
        try
        {
            build();
        }
        catch (Exception e)
        {
            Log.Error($"Building scene \"{name}\" failed: {Unwrap(e)}");
        }
        finally
        {
            EndBatch();
        }
    }

    /// <summary>Runs OnApplicationQuit on every behaviour that has woken; the host calls it when the window closes.</summary>
    public void Quit()
    {
        foreach (var obj in AllObjects(includeInactive: true))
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

    /// <summary>
    /// Builds objects with their wake-up deferred: Awake and OnEnable run after the action returns,
    /// so a builder can set every field first. Scene builders run inside one of these.
    /// </summary>
    public void Compose(Action build)
    {
        BeginBatch();
        try
        {
            build();
        }
        finally
        {
            EndBatch();
        }
    }

    internal void RequestSceneLoad(string name) => _requestedScene = name;

    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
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

    internal void OnObjectCreated(GameObject obj)
    {
        _roots.Add(obj);
        if (_batchDepth > 0)
        {
            obj.PendingWake = true;
            _batchCreated.Add(obj);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour behaviour)
        {
            _pendingStart.Add(behaviour);
            _startsDue = true;
            var type = behaviour.GetType();
            _updaters.AddIfOverridden(behaviour, type);
            _fixedUpdaters.AddIfOverridden(behaviour, type);
            _lateUpdaters.AddIfOverridden(behaviour, type);
            _guiDrawers.AddIfOverridden(behaviour, type);
            Messages.Prepare(type);
        }
        var obj = component.gameObject;
        if (!obj.PendingWake && obj.activeInHierarchy)
        {
            WakeComponent(component);
        }
    }

    internal void OnParentChanged(GameObject obj, bool wasRoot)
    {
        var isRoot = obj.transform.parent == null;
        if (wasRoot && !isRoot)
        {
            _roots.Remove(obj);
        }
        else if (!wasRoot && isRoot)
        {
            _roots.Add(obj);
        }
    }

    internal int RootIndex(GameObject obj) => _roots.IndexOf(obj);

    internal void OnActiveInHierarchyChanged(GameObject obj, bool active)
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
        Scheduler.StopRoutines(obj);
        using var components = obj.Components.Snapshot();
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Behaviour { IsLive: true } b)
            {
                b.IsLive = false;
                Call(b, Callback.OnDisable);
            }
            else if (c is not Behaviour)
            {
                c.OnHierarchyActiveChanged(false);
            }
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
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
            b.IsLive = false;
            Call(b, Callback.OnDisable);
        }
    }

    internal void ScheduleDestroy(EngineObject target, float delay)
    {
        var due = Time.time + (float.IsFinite(delay) ? MathF.Max(0f, delay) : 0f);
        // A destroy asked of a pooled copy (or a part of one) belongs to the copy's present life.
        var copy = PooledCopyOf(target);
        _destroyQueue.Add(new PendingDestroy(target, due, copy, copy?.SpawnGeneration ?? 0));
    }

    /// <summary>The pooled copy that holds this object or component (itself included), or null.</summary>
    internal static GameObject? PooledCopyOf(EngineObject target)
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
    internal static void SpoilPooledCopyAbove(Transform? start)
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

    /// <summary>Wakes an object with the batch under way, as if it had just been made (the pool's respawn).</summary>
    internal void AddToBatch(GameObject obj)
    {
        obj.PendingWake = true;
        _batchCreated.Add(obj);
    }

    /// <summary>
    /// A behaviour of a respawned copy starts its life again: its enabled state is the template's,
    /// Awake and Start run again, and it moves to the end of each update order, where a new one would be.
    /// </summary>
    internal void Restart(Behaviour b, bool enabled)
    {
        b.SetEnabledSilently(enabled);
        b.Awoken = false;
        b.Started = false;
        _pendingStart.Add(b);
        _startsDue = true;
        _updaters.MoveToEnd(b);
        _fixedUpdaters.MoveToEnd(b);
        _lateUpdaters.MoveToEnd(b);
        _guiDrawers.MoveToEnd(b);
        // The slots it left empty go at the end of the frame, with those of destroyed behaviours.
        _destroyedThisFrame = true;
    }

    /// <summary>Destroys a pooled copy at once (its template is gone).</summary>
    internal void DestroyPooledCopy(GameObject copy) => DestroyNow(copy);

    // The finds walk the hierarchy by index, depth first from the roots in creation order (the
    // order of AllObjects), skipping destroyed and, unless asked, inactive subtrees. Scripts and the
    // bot look objects up by name every frame, so these allocate nothing.
    internal GameObject? FindByName(string name)
    {
        var slash = name.IndexOf('/');
        var head = slash < 0 ? name.AsSpan() : name.AsSpan(0, slash);
        var rest = slash < 0 ? default : name.AsSpan(slash + 1);
        for (var i = 0; i < _roots.Count; i++)
        {
            if (FindByName(_roots[i], head, rest, slash >= 0) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static GameObject? FindByName(GameObject obj, ReadOnlySpan<char> head, ReadOnlySpan<char> rest, bool isPath)
    {
        if (obj.destroyed || !obj.activeInHierarchy)
        {
            return null;
        }
        if (head.SequenceEqual(obj.name))
        {
            if (!isPath)
            {
                return obj;
            }
            var found = obj.transform.Find(rest);
            if (found != null && found.gameObject.activeInHierarchy)
            {
                return found.gameObject;
            }
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindByName(children[i].gameObject, head, rest, isPath) is { } inChild)
            {
                return inChild;
            }
        }
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            if (FindByTag(_roots[i], tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static GameObject? FindByTag(GameObject obj, string tag)
    {
        if (obj.destroyed || !obj.activeInHierarchy)
        {
            return null;
        }
        if (obj.tag == tag)
        {
            return obj;
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindByTag(children[i].gameObject, tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    internal GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < _roots.Count; i++)
        {
            CollectByTag(_roots[i], tag, list);
        }
        return [.. list];
    }

    private static void CollectByTag(GameObject obj, string tag, List<GameObject> into)
    {
        if (obj.destroyed || !obj.activeInHierarchy)
        {
            return;
        }
        if (obj.tag == tag)
        {
            into.Add(obj);
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectByTag(children[i].gameObject, tag, into);
        }
    }

    internal T[] FindAllOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        CollectOfType(includeInactive, list);
        return [.. list];
    }

    /// <summary>Adds every T on the loaded objects to a list the caller keeps, in hierarchy order; allocates nothing once the list has room.</summary>
    internal void CollectOfType<T>(bool includeInactive, List<T> into) where T : class
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            CollectOfType(_roots[i], includeInactive, into);
        }
    }

    private static void CollectOfType<T>(GameObject obj, bool includeInactive, List<T> into) where T : class
    {
        if (obj.destroyed || (!includeInactive && !obj.activeInHierarchy))
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].destroyed)
            {
                into.Add(t);
            }
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectOfType(children[i].gameObject, includeInactive, into);
        }
    }

    /// <summary>Every loaded object in hierarchy order (roots in creation order, then depth first).</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        var stack = new Stack<GameObject>();
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            stack.Push(_roots[i]);
        }
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (obj.destroyed || (!includeInactive && !obj.activeInHierarchy))
            {
                continue;
            }
            yield return obj;
            var children = obj.transform.children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                stack.Push(children[i].gameObject);
            }
        }
    }

    /// <summary>Runs one callback of a behaviour, logging an exception with the object's name instead of letting it out.</summary>
    public static void Guard(Behaviour behaviour, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ReportFailure(behaviour, e);
        }
    }

    /// <summary>The lifecycle callbacks the runtime itself makes, called through <see cref="Call"/>.</summary>
    private enum Callback
    {
        Awake,
        OnEnable,
        Start,
        OnDisable,
        OnDestroy,
        OnApplicationQuit,
    }

    /// <summary>As <see cref="Guard"/> for a lifecycle callback, without a delegate: pooled objects switch on and off every shot.</summary>
    private static void Call(Behaviour b, Callback callback)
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
            ReportFailure(b, e);
        }
    }

    internal static void ReportFailure(Behaviour behaviour, Exception e)
    {
        var objName = behaviour.gameObject?.name ?? "(no object)";
        Log.Error($"{objName}: {behaviour.GetType().Name} failed: {Unwrap(e)}");
    }

    private static Exception Unwrap(Exception e) => e is TargetInvocationException { InnerException: { } inner } ? inner : e;

    private static void ReportSystemFailure(object system, Exception e) => Log.Error($"{system.GetType().Name} failed: {Unwrap(e)}");

    private void RunFixedSteps()
    {
        var step = Time.fixedDeltaTime;
        _fixedAccumulator += Time.deltaTime;
        var frameDelta = Time.deltaTime;
        var steps = 0;
        // A small tolerance keeps 0.2 × 1/60 × 6 counting as one whole step.
        while (_fixedAccumulator + 1e-6 >= step && steps < Time.MaxFixedStepsPerFrame)
        {
            Time.inFixedTimeStep = true;
            Time.deltaTime = step;
            _fixedUpdaters.Run(static b => b.FixedUpdate());
            foreach (var system in _fixedSystems)
            {
                try
                {
                    system.FixedStep(step);
                }
                catch (Exception e)
                {
                    ReportSystemFailure(system, e);
                }
            }
            Time.fixedTime += step;
            _fixedAccumulator -= step;
            steps++;
        }
        if (steps == Time.MaxFixedStepsPerFrame && _fixedAccumulator >= step)
        {
            _fixedAccumulator = 0;
        }
        _fixedAccumulator = Math.Max(0, _fixedAccumulator);
        Time.inFixedTimeStep = false;
        Time.deltaTime = frameDelta;
    }

    private void RunStarts()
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
                Call(b, Callback.Start);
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

    private void RunDestroys()
    {
        if (_destroyQueue.Count > 0)
        {
            // Due entries leave the queue in order before any is destroyed, so destroys asked for by
            // an OnDestroy wait for the next frame; the buffers are kept, so this allocates nothing.
            var now = Time.time;
            var kept = 0;
            for (var i = 0; i < _destroyQueue.Count; i++)
            {
                var entry = _destroyQueue[i];
                if (entry.Due > now && !entry.Target.destroyed)
                {
                    _destroyQueue[kept++] = entry;
                }
                else if (entry.Copy is not { } copy || (copy.SpawnGeneration == entry.Generation && !copy.Parked))
                {
                    _dueDestroys.Add(entry);
                }
                // Otherwise it was asked in an earlier life of a pooled copy, or of one parked since: it is dropped.
            }
            _destroyQueue.RemoveRange(kept, _destroyQueue.Count - kept);
            for (var i = 0; i < _dueDestroys.Count; i++)
            {
                var entry = _dueDestroys[i];
                if (entry.Copy is { PoolTemplate: not null, destroyed: false, Parked: false } copy)
                {
                    if (entry.Target == copy)
                    {
                        System<PoolSystem>().Park(copy);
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
            _dueDestroys.Clear();
        }
        CompactIfNeeded();
    }

    private void CompactIfNeeded()
    {
        if (!_destroyedThisFrame)
        {
            return;
        }
        _destroyedThisFrame = false;
        _updaters.Compact();
        _fixedUpdaters.Compact();
        _lateUpdaters.Compact();
        _guiDrawers.Compact();
        _pendingStart.RemoveAll(b => b.destroyed);
    }

    private void DestroyNow(GameObject obj)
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
                    b.IsLive = false;
                    Call(b, Callback.OnDisable);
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
                FinishComponent(components[i]);
            }
        }
        obj.destroyed = true;
        var wasRoot = obj.transform.parent == null;
        obj.transform.DetachFromParent();
        if (wasRoot)
        {
            _roots.Remove(obj);
        }
        Scheduler.StopRoutines(obj);
        foreach (var observer in _observers)
        {
            observer.ObjectDestroyed(obj);
        }
        _destroyedThisFrame = true;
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
            b.IsLive = false;
            Call(b, Callback.OnDisable);
        }
        FinishComponent(component);
        component.gameObject.RemoveComponent(component);
        _destroyedThisFrame = true;
    }

    private static void FinishComponent(Component c)
    {
        if (c is Behaviour { Awoken: true } b)
        {
            Call(b, Callback.OnDestroy);
            Runtime.Current.Scheduler.StopRoutines(b);
        }
        c.OnComponentDestroyed();
        c.destroyed = true;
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

    private static void WakeComponent(Component c)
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
            Current._startsDue |= !b.Started;
            Call(b, Callback.OnEnable);
        }
    }

    /// <summary>Behaviours of one per-frame phase, kept in creation order; only types that override the phase join.</summary>
    private sealed class PhaseList(string method)
    {
        private static readonly Dictionary<(Type, string), bool> OverrideCache = [];

        // A slot is emptied (null) when its behaviour moves to the end, so a phase under way is not
        // shifted; empty slots go at the next compaction.
        private readonly List<Behaviour?> _items = [];

        public void AddIfOverridden(Behaviour b, Type type)
        {
            if (Overrides(type, method))
            {
                _items.Add(b);
            }
        }

        public void Run(Action<Behaviour> call)
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var b = _items[i];
                if (b == null || !b.Started || !b.IsLive || b.destroyed)
                {
                    continue;
                }
                try
                {
                    call(b);
                }
                catch (Exception e)
                {
                    ReportFailure(b, e);
                }
            }
        }

        public void Compact() => _items.RemoveAll(b => b == null || b.destroyed);

        /// <summary>Moves a behaviour of this phase to its end, as if it had just been added.</summary>
        public void MoveToEnd(Behaviour b)
        {
            var i = _items.IndexOf(b);
            if (i >= 0)
            {
                _items[i] = null;
                _items.Add(b);
            }
        }

        private static bool Overrides(Type type, string name)
        {
            lock (OverrideCache)
            {
                if (!OverrideCache.TryGetValue((type, name), out var result))
                {
                    var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
                    result = m != null && m.DeclaringType != typeof(Behaviour);
                    OverrideCache[(type, name)] = result;
                }
                return result;
            }
        }
    }

    /// <summary>A destroy asked for, due at a game time; for a part of a pooled copy, the copy and the life it was asked in.</summary>
    private readonly record struct PendingDestroy(EngineObject Target, float Due, GameObject? Copy, int Generation);
}
