using System.Reflection;

namespace Wildscope.Engine;

/// <summary>
/// Named messages: a call by method name on every behaviour of an object (and, upwards, of each
/// ancestor). A method that takes one parameter receives the argument, one that takes none is called
/// without it; objects without such a method are skipped, so no receiver is required.
/// </summary>
public static class Messages
{
    private static readonly Dictionary<Type, Dictionary<string, Receiver>> Cache = [];

    [ThreadStatic]
    private static object?[]? _oneArgument;

    internal static void Send(GameObject start, string method, object? argument, bool upwards)
    {
        for (var t = start.transform; t != null; t = upwards ? t.parent : null)
        {
            var obj = t.gameObject;
            if (!obj.activeInHierarchy || obj.destroyed)
            {
                continue;
            }
            // A pooled copy: a receiver may add or remove components while the message goes round.
            using var components = obj.Components.Snapshot();
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour behaviour && !behaviour.destroyed)
                {
                    Deliver(behaviour, method, argument);
                }
            }
        }
    }

    private static void Deliver(Behaviour behaviour, string name, object? argument)
    {
        var receiver = Find(behaviour.GetType(), name);
        if (receiver == null)
        {
            return;
        }
        // The argument goes in an array kept per thread: reflection copies it out before the call, so
        // a message sent from inside a receiver may refill it, and a hit's damage costs nothing.
        object?[]? args = null;
        if (receiver.Parameter is { } parameter)
        {
            args = _oneArgument ??= new object?[1];
            args[0] = Convert(argument, parameter);
        }
        try
        {
            receiver.Method.Invoke(behaviour, args);
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(behaviour, e);
        }
        finally
        {
            if (args != null)
            {
                args[0] = null;
            }
        }
    }

    private static object? Convert(object? argument, Type target)
    {
        if (argument == null)
        {
            return target.IsValueType ? Activator.CreateInstance(target) : null;
        }
        if (target.IsInstanceOfType(argument))
        {
            return argument;
        }
        if (argument is IConvertible && (target.IsPrimitive || target == typeof(string)))
        {
            try
            {
                return System.Convert.ChangeType(argument, target, System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
            {
            }
        }
        return target.IsValueType ? Activator.CreateInstance(target) : null;
    }

    /// <summary>
    /// Makes the message table of a behaviour type; the runtime calls it when a behaviour of the type
    /// is added, so that no message looks anything up by reflection in the middle of play.
    /// </summary>
    internal static void Prepare(Type type) => TableOf(type);

    private static Receiver? Find(Type type, string name) => TableOf(type).TryGetValue(name, out var receiver) ? receiver : null;

    /// <summary>
    /// Every method a message can reach on the type, by name: the one found first from the type down
    /// its bases (in declaration order) that takes at most one parameter and is not generic.
    /// </summary>
    private static Dictionary<string, Receiver> TableOf(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var table))
            {
                return table;
            }
            table = new Dictionary<string, Receiver>(StringComparer.Ordinal);
            for (var t = type; t != null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (table.ContainsKey(m.Name) || m.IsGenericMethodDefinition)
                    {
                        continue;
                    }
                    var parameters = m.GetParameters();
                    if (parameters.Length <= 1)
                    {
                        table[m.Name] = new Receiver(m, parameters.Length == 1 ? parameters[0].ParameterType : null);
                    }
                }
            }
            Cache[type] = table;
            return table;
        }
    }

    /// <summary>A method found for a message, with the type of its one parameter (null when it takes none).</summary>
    private sealed record Receiver(MethodInfo Method, Type? Parameter);
}
