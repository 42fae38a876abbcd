namespace Wildscope.Engine;

/// <summary>
/// The engine systems of one runtime, one per type, made on first use; a system joins the frame
/// hooks (frame start, fixed step, late frame, destroy notices) its interfaces ask for.
/// </summary>
internal sealed class SystemRegistry
{
    private readonly Dictionary<Type, object> _systems = [];
    private readonly List<IFrameStartSystem> _frameStartSystems = [];
    private readonly List<IFixedStepSystem> _fixedSystems = [];
    private readonly List<ILateFrameSystem> _lateSystems = [];
    private readonly List<ISceneObserver> _observers = [];
    private readonly List<IRunEndSystem> _endSystems = [];

    public T Get<T>() where T : class, new()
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
        if (system is IRunEndSystem es)
        {
            _endSystems.Add(es);
        }
        return system;
    }

    public T? TryGet<T>() where T : class => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void RunFrameStart() => Run(_frameStartSystems, static (s, _) => s.FrameStart(), 0f);

    public void RunFixedStep(float step) => Run(_fixedSystems, static (s, dt) => s.FixedStep(dt), step);

    public void RunLateFrame() => Run(_lateSystems, static (s, _) => s.LateFrame(), 0f);

    public void RunEnded() => Run(_endSystems, static (s, _) => s.RunEnded(), 0f);

    public void NotifyDestroyed(GameObject obj)
    {
        foreach (var observer in _observers)
        {
            observer.ObjectDestroyed(obj);
        }
    }

    // By index: a click handled at the frame start may bring a system to life (the ad network on
    // first use), which joins the list under way. The calls are static lambdas: nothing is allocated.
    private static void Run<T>(List<T> systems, Action<T, float> call, float arg) where T : class
    {
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            try
            {
                call(system, arg);
            }
            catch (Exception e)
            {
                FailureReport.System(system, e);
            }
        }
    }
}
