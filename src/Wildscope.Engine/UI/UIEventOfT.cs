namespace Wildscope.Engine;

/// <summary>
/// A widget event with a value (a slider's value, a toggle's state): bound operations first, then
/// listeners added in code. A bound operation may take the value, a fixed argument or nothing.
/// </summary>
public sealed class UIEvent<T> : UIEventBase, ICloneRemappable
{
    private readonly List<Action<T>> _listeners = [];

    /// <summary>Adds a listener in code.</summary>
    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes the listeners added in code; operations bound by the scene builder stay.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Binds an operation that takes the event's value, or, when it has none such, one that takes nothing.</summary>
    public void AddPersistentListener(Behaviour target, string method) =>
        Persistent.Add(PersistentCall.Exists(target, method, typeof(T)) || !PersistentCall.Exists(target, method, null)
            ? PersistentCall.Bind(target, method, CallArgument.EventValue, null, typeof(T))
            : PersistentCall.Bind(target, method, CallArgument.None, null, null));

    /// <summary>Binds a behaviour's operation taking the event's value, named by a delegate (slider.onValueChanged.AddPersistentListener(rifle.zoomIn_out)).</summary>
    public void AddPersistentListener(Action<T> operation) => Persistent.Add(PersistentCall.Bind(operation, CallArgument.EventValue));

    /// <summary>Binds a behaviour's operation taking nothing, named by a delegate, called on each change.</summary>
    public void AddPersistentListener(Action operation) => Persistent.Add(PersistentCall.Bind(operation, CallArgument.None));

    /// <summary>Calls every bound operation, then every listener, with the value; an exception in one is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        InvokePersistent(value);
        using var listeners = new PooledSnapshot<Action<T>>(_listeners);
        for (var i = 0; i < listeners.Count; i++)
        {
            var listener = listeners[i];
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                ReportListenerFailure(listener, e);
            }
        }
    }

    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new UIEvent<T>();
        CopyPersistentInto(copy, remap);
        foreach (var listener in _listeners)
        {
            copy._listeners.Add((Action<T>)remap(listener)!);
        }
        return copy;
    }
}
