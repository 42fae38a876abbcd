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
        return system;
    }

    public T? TryGet<T>() where T : class => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void RunFrameStart()
    {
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
                FailureReport.System(system, e);
            }
        }
    }

    public void RunFixedStep(float step)
    {
        foreach (var system in _fixedSystems)
        {
            try
            {
                system.FixedStep(step);
            }
            catch (Exception e)
            {
                FailureReport.System(system, e);
            }
        }
    }

    public void RunLateFrame()
    {
        foreach (var system in _lateSystems)
        {
            try
            {
                system.LateFrame();
            }
            catch (Exception e)
            {
                FailureReport.System(system, e);
            }
        }
    }

    public void NotifyDestroyed(GameObject obj)
    {
        foreach (var observer in _observers)
        {
            observer.ObjectDestroyed(obj);
        }
    }
}
