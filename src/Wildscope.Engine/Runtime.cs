namespace Wildscope.Engine;

/// <summary>
/// The one runtime of the process: the loaded objects, the frame loop, scheduling, destruction and
/// scene loading. The host calls <see cref="Frame"/> once per frame with the real elapsed time; a
/// frame runs input, fixed steps, Start, Update, scheduled calls and routines, LateUpdate, then
/// destroys and scene loads, then records the overlay. The work is done by its parts: the frame
/// loop and its phases, the lifecycle calls, the scene queries, the destroy queue and the systems.
/// </summary>
public sealed class Runtime
{
    private readonly SystemRegistry _systems = new();
    private readonly SceneQueries _scene = new();
    private readonly BehaviourPhases _phases = new();
    private readonly Lifecycle _lifecycle;
    private readonly DestroyQueue _destroys;
    private readonly SceneLoader _loader;
    private readonly FrameLoop _loop;

    private Runtime()
    {
        _lifecycle = new Lifecycle(Scheduler, _phases);
        _destroys = new DestroyQueue(_scene, _systems, Scheduler, _phases);
        _loader = new SceneLoader(Scenes, _scene, _destroys, _phases, _lifecycle);
        _loop = new FrameLoop(_systems, _phases, Scheduler, _destroys, _loader);
    }

    /// <summary>The runtime of this process.</summary>
    public static Runtime Current { get; private set; } = new();

    /// <summary>Raised by <see cref="Reset"/> with the fresh runtime, so host devices (input, audio) can join it before a scene is built.</summary>
    public static event Action<Runtime>? Started;

    /// <summary>The scene builders; the game registers its scenes here before the first load.</summary>
    public SceneCatalog Scenes { get; } = new();

    /// <summary>The name of the scene that is loaded now.</summary>
    public string ActiveSceneName => _loader.ActiveSceneName;

    /// <summary>Set when the game asks to quit; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; set; }

    internal Scheduler Scheduler { get; } = new();

    /// <summary>The root objects of the loaded scenes, in creation order.</summary>
    public IReadOnlyList<GameObject> RootObjects => _scene.Roots;

    /// <summary>
    /// Throws the current runtime away and starts an empty one: objects, time, systems (those that
    /// outlive it, such as sounds, are ended) and every <see cref="PerRun{T}"/> value. Tests call this between runs.
    /// </summary>
    public static Runtime Reset()
    {
        Current.Scheduler.Clear();
        Time.Reset();
        PerRunRegistry.ResetAll();
        Current._systems.RunEnded();
        Current = new Runtime();
        Started?.Invoke(Current);
        return Current;
    }

    /// <summary>The per-runtime instance of an engine system, created on first use.</summary>
    public T System<T>() where T : class, new() => _systems.Get<T>();

    /// <summary>The system of type T if it was ever created, else null (drawing code reads without creating).</summary>
    public T? TryGetSystem<T>() where T : class => _systems.TryGet<T>();

    /// <summary>Runs one frame; realDt is the real time since the last frame, in seconds.</summary>
    public void Frame(float realDt) => _loop.Run(realDt);

    /// <summary>Replaces the loaded scene at once (hosts use this for the first scene; the game asks through SceneManager).</summary>
    public void LoadSceneNow(string name) => _loader.LoadNow(name);

    /// <summary>
    /// Called by a host that draws, between frames: when a loading screen has asked for a scene to be
    /// prepared (<see cref="SceneManager.PrepareScene"/>), builds that scene's static scenery apart
    /// from the scene shown, hands its static renderers to read (meshes, world poses, materials) and
    /// takes it down again. False when there was nothing to prepare.
    /// </summary>
    public bool PrepareRequestedScenery(Action<IReadOnlyList<MeshRenderer>> read) => _loader.PrepareRequested(read);

    /// <summary>Runs OnApplicationQuit on every behaviour that has woken; the host calls it when the window closes.</summary>
    public void Quit() => Lifecycle.Quit(_scene.AllObjects(includeInactive: true));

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

    /// <summary>Every loaded object in hierarchy order (roots in creation order, then depth first).</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive) => _scene.AllObjects(includeInactive);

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

    internal static void ReportFailure(Behaviour behaviour, Exception e) => FailureReport.Behaviour(behaviour, e);

    internal void RequestSceneLoad(string name) => _loader.Request(name);

    internal void RequestScenePreparation(string name) => _loader.RequestPreparation(name);

    internal void BeginBatch() => _lifecycle.BeginBatch();

    internal void EndBatch() => _lifecycle.EndBatch();

    internal void OnObjectCreated(GameObject obj)
    {
        _scene.AddRoot(obj);
        _lifecycle.OnObjectCreated(obj);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour behaviour)
        {
            _phases.Add(behaviour);
            Messages.Prepare(behaviour.GetType());
        }
        _lifecycle.OnComponentAdded(component);
    }

    internal void OnParentChanged(GameObject obj, bool wasRoot) => _scene.OnParentChanged(obj, wasRoot);

    internal int RootIndex(GameObject obj) => _scene.RootIndex(obj);

    internal void OnActiveInHierarchyChanged(GameObject obj, bool active) => _lifecycle.OnActiveInHierarchyChanged(obj, active);

    internal void OnBehaviourEnabledChanged(Behaviour b) => _lifecycle.OnBehaviourEnabledChanged(b);

    internal void ScheduleDestroy(EngineObject target, float delay) => _destroys.Schedule(target, delay);

    /// <summary>The pooled copy that holds this object or component (itself included), or null.</summary>
    internal static GameObject? PooledCopyOf(EngineObject target) => DestroyQueue.PooledCopyOf(target);

    /// <summary>A pooled copy whose shape is changed by play can no longer pass for a fresh one: it will be destroyed, not parked.</summary>
    internal static void SpoilPooledCopyAbove(Transform? start) => DestroyQueue.SpoilPooledCopyAbove(start);

    /// <summary>Wakes an object with the batch under way, as if it had just been made (the pool's respawn).</summary>
    internal void AddToBatch(GameObject obj) => _lifecycle.AddToBatch(obj);

    /// <summary>A behaviour of a respawned copy starts its life again (see <see cref="Lifecycle.Restart"/>).</summary>
    internal void Restart(Behaviour b, bool enabled) => _lifecycle.Restart(b, enabled);

    /// <summary>Destroys a pooled copy at once (its template is gone).</summary>
    internal void DestroyPooledCopy(GameObject copy) => _destroys.DestroyNow(copy);

    internal GameObject? FindByName(string name) => _scene.FindByName(name);

    internal GameObject? FindByTag(string tag) => _scene.FindByTag(tag);

    internal GameObject[] FindAllByTag(string tag) => _scene.FindAllByTag(tag);

    internal T[] FindAllOfType<T>(bool includeInactive) where T : class => _scene.FindAllOfType<T>(includeInactive);

    /// <summary>Adds every T on the loaded objects to a list the caller keeps, in hierarchy order; allocates nothing once the list has room.</summary>
    internal void CollectOfType<T>(bool includeInactive, List<T> into) where T : class => _scene.CollectOfType(includeInactive, into);
}
