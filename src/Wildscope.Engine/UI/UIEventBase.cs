namespace Wildscope.Engine;

/// <summary>
/// What the widget events share: the operations bound by the scene builder (called first, in
/// binding order) and the guarded call of each listener, so that one that throws is logged and the
/// others, and the widget, go on working.
/// </summary>
public abstract class UIEventBase
{
    private protected readonly List<PersistentCall> Persistent = [];

    /// <summary>How many operations the scene builder bound.</summary>
    public int GetPersistentEventCount() => Persistent.Count;

    /// <summary>The bound operation at an index.</summary>
    public PersistentCall GetPersistentCall(int index) => Persistent[index];

    /// <summary>Binds an operation that takes a fixed text (a button's name such as "Next").</summary>
    public void AddPersistentListener(Behaviour target, string method, string argument) =>
        Persistent.Add(PersistentCall.Bind(target, method, CallArgument.Text, argument, typeof(string)));

    /// <summary>Binds an operation that takes a fixed integer (an item or level number).</summary>
    public void AddPersistentListener(Behaviour target, string method, int argument) =>
        Persistent.Add(PersistentCall.Bind(target, method, CallArgument.Integer, argument, typeof(int)));

    /// <summary>Binds a behaviour's operation taking a fixed text, named by a delegate (b.onClick.AddPersistentListener(store.BtnController, "Buy")).</summary>
    public void AddPersistentListener(Action<string> operation, string argument) =>
        Persistent.Add(PersistentCall.Bind(operation, CallArgument.Text, argument));

    /// <summary>Binds a behaviour's operation taking a fixed integer, named by a delegate.</summary>
    public void AddPersistentListener(Action<int> operation, int argument) =>
        Persistent.Add(PersistentCall.Bind(operation, CallArgument.Integer, argument));

    // The calls are copied into a kept array (one may add or remove calls while it runs), and the
    // event's value is boxed only for a call that takes it: a slider moved every frame costs nothing.
    private protected void InvokePersistent<T>(T eventValue)
    {
        using var calls = new PooledSnapshot<PersistentCall>(Persistent);
        for (var i = 0; i < calls.Count; i++)
        {
            calls[i].Invoke(eventValue);
        }
    }

    private protected void CopyPersistentInto(UIEventBase copy, Func<object?, object?> remap)
    {
        foreach (var call in Persistent)
        {
            copy.Persistent.Add(call.Retarget(remap));
        }
    }

    /// <summary>Logs a listener's failure: with its behaviour's object when it belongs to one, else with its name.</summary>
    private protected static void ReportListenerFailure(Delegate listener, Exception e)
    {
        if (listener.Target is Behaviour behaviour)
        {
            Runtime.ReportFailure(behaviour, e);
            return;
        }
        Log.Error($"A UI event listener ({listener.Method.Name}) failed: {e}");
    }
}
