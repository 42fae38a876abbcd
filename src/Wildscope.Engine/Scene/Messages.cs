using System.Reflection;

namespace Wildscope.Engine;

/// <summary>
/// Named messages: a call by method name on every behaviour of an object (and, upwards, of each
/// ancestor). A method that takes one parameter receives the argument, one that takes none is called
/// without it; objects without such a method are skipped, so no receiver is required.
/// </summary>
public static class Messages
{
    private static readonly Dictionary<(Type, string), MethodInfo?> Cache = [];

    internal static void Send(GameObject start, string method, object? argument, bool upwards)
    {
        for (var t = start.transform; t != null; t = upwards ? t.parent : null)
        {
            var obj = t.gameObject;
            if (!obj.activeInHierarchy || obj.destroyed)
            {
                continue;
            }
            foreach (var component in obj.Components.ToArray())
            {
                if (component is Behaviour behaviour && !behaviour.destroyed)
                {
                    Deliver(behaviour, method, argument);
                }
            }
        }
    }

    private static void Deliver(Behaviour behaviour, string name, object? argument)
    {
        var method = Find(behaviour.GetType(), name);
        if (method == null)
        {
            return;
        }
        var parameters = method.GetParameters();
        object?[]? args = null;
        if (parameters.Length == 1)
        {
            args = [Convert(argument, parameters[0].ParameterType)];
        }
        Runtime.Guard(behaviour, () => method.Invoke(behaviour, args));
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

    private static MethodInfo? Find(Type type, string name)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue((type, name), out var cached))
            {
                return cached;
            }
            MethodInfo? best = null;
            for (var t = type; t != null && best == null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    {
                        best = m;
                        break;
                    }
                }
            }
            Cache[(type, name)] = best;
            return best;
        }
    }
}
