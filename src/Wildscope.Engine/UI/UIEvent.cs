namespace Wildscope.Engine;

/// <summary>A widget event without a value (a button's click): bound operations first, then listeners added in code.</summary>
public sealed class UIEvent : UIEventBase, ICloneRemappable
{
    private readonly List<Action> _listeners = [];

    /// <summary>Adds a listener in code.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the listeners added in code; operations bound by the scene builder stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Binds an operation that takes no argument.</summary>
    public void AddPersistentListener(Behaviour target, string method) =>
        Persistent.Add(PersistentCall.Bind(target, method, CallArgument.None, null, null));

    /// <summary>Binds a behaviour's operation that takes no argument, named by a delegate (button.onClick.AddPersistentListener(menu.Pause)).</summary>
    public void AddPersistentListener(Action operation) => Persistent.Add(PersistentCall.Bind(operation, CallArgument.None));

    /// <summary>Calls every bound operation, then every listener; an exception in one is logged and the rest still run.</summary>
    public void Invoke()
    {
        InvokePersistent<object?>(null);
        using var listeners = new PooledSnapshot<Action>(_listeners);
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            try
            {
                listener();
            }
            catch (Exception e)
            {
                ReportListenerFailure(listener, e);
            }
        }
    }

    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new UIEvent();
        CopyPersistentInto(copy, remap);
        foreach (var listener in _listeners)
        {
            copy._listeners.Add((Action)remap(listener)!);
        }
        return copy;
    }
}
