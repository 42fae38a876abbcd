using System.Reflection;

namespace Wildscope.Engine;

/// <summary>
/// An operation bound to a widget's event by the scene builder: a behaviour, the name of one of its
/// methods and at most one argument (a fixed text, a fixed integer, or the event's value).
/// Clones of the widget call the clone of the behaviour when it was cloned with them.
/// </summary>
public sealed class PersistentCall
{
    private static readonly Dictionary<(Type, string, Type?), MethodInfo?> Cache = [];

    [ThreadStatic]
    private static object?[]? _eventArgument;

    private readonly MethodInfo? _method;

    /// <summary>The fixed argument's array, made once: reflection copies it out before each call.</summary>
    private readonly object?[]? _fixedArguments;

    private PersistentCall(Behaviour target, string method, CallArgument argument, object? value, MethodInfo? resolved)
    {
        this.target = target;
        this.method = method;
        this.argument = argument;
        this.value = value;
        _method = resolved;
        _fixedArguments = argument is CallArgument.Text or CallArgument.Integer ? [value] : null;
    }

    public Behaviour target { get; }

    public string method { get; }

    public CallArgument argument { get; }

    /// <summary>The fixed text or integer; null for the other kinds.</summary>
    public object? value { get; }

    /// <summary>Binds target.method taking the given parameter type (null for none); logs when there is no such operation.</summary>
    internal static PersistentCall Bind(Behaviour target, string method, CallArgument argument, object? value, Type? parameter)
    {
        var resolved = Find(target.GetType(), method, parameter);
        if (resolved == null)
        {
            var objName = target.gameObject?.name ?? "(no object)";
            Log.Error($"{objName}: {target.GetType().Name} has no operation {method}({parameter?.Name}) to bind");
        }
        return new PersistentCall(target, method, argument, value, resolved);
    }

    /// <summary>
    /// Binds the one behaviour method a delegate names: the compiler has checked its name and its
    /// signature, so nothing is looked up. A lambda, a static method or a combined delegate is refused.
    /// </summary>
    internal static PersistentCall Bind(Delegate operation, CallArgument argument, object? value = null)
    {
        if (operation.Target is not Behaviour target || operation.GetInvocationList().Length != 1)
        {
            throw new ArgumentException($"Only a behaviour's own method can be bound, not {operation.Method.Name}", nameof(operation));
        }
        return new PersistentCall(target, operation.Method.Name, argument, value, operation.Method);
    }

    /// <summary>True when the target has an operation of this name taking this parameter type (null for none).</summary>
    internal static bool Exists(Behaviour target, string method, Type? parameter) => Find(target.GetType(), method, parameter) != null;

    internal PersistentCall Retarget(Func<object?, object?> remap) =>
        remap(target) is Behaviour moved && moved != target ? new PersistentCall(moved, method, argument, value, _method) : this;

    /// <summary>Calls the operation; a destroyed target is skipped and an exception is logged with the target's name.</summary>
    internal void Invoke<T>(T eventValue)
    {
        if (_method == null || !EngineObject.Exists(target))
        {
            return;
        }
        object?[]? args = null;
        if (argument == CallArgument.EventValue)
        {
            args = _eventArgument ??= new object?[1];
            args[0] = eventValue;
        }
        else if (argument != CallArgument.None)
        {
            args = _fixedArguments;
        }
        try
        {
            _method.Invoke(target, args);
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(target, e);
        }
        finally
        {
            if (argument == CallArgument.EventValue)
            {
                args![0] = null;
            }
        }
    }

    private static MethodInfo? Find(Type type, string name, Type? parameter)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name, parameter), out var cached))
            {
                return cached;
            }
            Type[] signature = parameter == null ? [] : [parameter];
            MethodInfo? found = null;
            for (var t = type; t != null && found == null; t = t.BaseType)
            {
                found = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, signature);
            }
            Cache[(type, name, parameter)] = found;
            return found;
        }
    }
}
