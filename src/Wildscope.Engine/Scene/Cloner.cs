/*
 * Cloning runs in passes, because a field may refer to an object that comes later in the tree.
 * CopyTree first builds the bare hierarchy, filling a map from each template object to its copy
 * and a list of component pairs. CopyFields then writes each pair's fields through RemapValue,
 * which swaps mapped references for their copies. OnCloned and the active-state pass come last,
 * all inside one runtime batch so that nothing wakes half filled.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Wildscope.Engine;

/// <summary>
/// Instantiation of templates: the whole hierarchy is copied with its components and their field
/// values. References that point inside the template point into the clone; references outside it
/// (other scene objects, meshes, clips) are shared. Lists and arrays are copied.
/// </summary>
public static class Cloner
{
    /// <summary>
    /// Read and written only under its own lock. The cached arrays are handed out uncopied, so
    /// callers must not change them.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = Clone(template, parent, pose =>
        {
            pose.position = position;
            pose.rotation = rotation;
        });
        return clone;
    }

    public static GameObject Instantiate(GameObject template, Transform? parent = null) => Clone(template, parent, null);

    private static GameObject Clone(GameObject template, Transform? parent, Action<Transform>? place)
    {
        var runtime = Runtime.Current;
        runtime.BeginBatch();
        try
        {
            // Keys are compared by identity, so two distinct objects can't merge through an Equals
            // override.
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var pairs = new List<(Component Source, Component Copy)>();
            var root = CopyTree(template, map, pairs);
            if (parent != null)
            {
                root.transform.SetParent(parent, worldPositionStays: false);
            }
            // The pose is set after parenting. With neither a pose nor a parent, the root keeps
            // the one CopyTree gave it.
            if (place != null)
            {
                place(root.transform);
            }
            else if (parent != null)
            {
                root.transform.CopyPoseFrom(template.transform);
            }
            root.name = template.name + "(Clone)";

            // Remap hands itself on, so nested containers such as a list of arrays are followed to
            // their elements. Only objects are in the map, not containers: two fields sharing one
            // list end up with two lists.
            object? Remap(object? value) => RemapValue(value, map, Remap);
            foreach (var (source, copy) in pairs)
            {
                CopyFields(source, copy, Remap);
                // The enabled state lies outside CopiedFields, whose walk stops at Behaviour, so
                // it is carried over separately.
                if (source is Behaviour sb && copy is Behaviour cb)
                {
                    cb.SetEnabledSilently(sb.enabled);
                }
            }
            // A second loop, so that OnCloned can rely on the fields of every component in the
            // clone being filled.
            foreach (var (_, copy) in pairs)
            {
                copy.OnCloned();
            }
            // CopyTree stored only each object's own flag; activeInHierarchy can be worked out
            // once the root has its final parent.
            root.RecomputeActiveSubtree();
            return root;
        }
        finally
        {
            runtime.EndBatch();
        }
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.name)
        {
            tag = source.tag,
            layer = source.layer,
        };
        copy.transform.CopyPoseFrom(source.transform);
        map[source] = copy;
        // The GameObject constructor has already made the transform, so it is mapped here and
        // skipped in the loop below.
        map[source.transform] = copy.transform;
        foreach (var component in source.Components)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps the old
            // reference.
            if (component is Transform || component.destroyed)
            {
                continue;
            }
            // Needs a parameterless constructor, which may be private. Its field initialisers run
            // first and CopyFields then overwrites the copied fields.
            var fresh = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            copy.AddClonedComponent(fresh);
            map[component] = fresh;
            pairs.Add((component, fresh));
        }
        foreach (var child in source.transform.children)
        {
            var childCopy = CopyTree(child.gameObject, map, pairs);
            childCopy.transform.SetParent(copy.transform, worldPositionStays: false);
        }
        copy.SetActiveSelfForClone(source.activeSelf);
        return copy;
    }

    private static void CopyFields(Component source, Component copy, Func<object?, object?> remap)
    {
        foreach (var field in CopiedFields(source.GetType()))
        {
            field.SetValue(copy, remap(field.GetValue(source)));
        }
    }

    /// <summary>
    /// The fields a copy takes from its template: every instance field declared below
    /// <see cref="Behaviour"/> that is not marked <see cref="NonClonedAttribute"/>. A pooled copy's
    /// <see cref="Component.Respawn"/> puts back these same fields.
    /// </summary>
    internal static FieldInfo[] CopiedFields(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }
            var list = new List<FieldInfo>();
            // Private fields of a base type are not reported on the derived type, hence the walk
            // with DeclaredOnly. Backing fields of auto-properties are included too.
            for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.GetCustomAttribute<NonClonedAttribute>() == null)
                    {
                        list.Add(f);
                    }
                }
            }
            cached = [.. list];
            FieldCache[type] = cached;
            return cached;
        }
    }

    private static object? RemapValue(object? value, Dictionary<object, object> map, Func<object?, object?> remap)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case ICloneRemappable remappable:
                return remappable.CloneRemapped(remap);
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    // For value-type elements the shallow clone is enough; references held inside
                    // structs are not remapped.
                    if (!array.GetType().GetElementType()!.IsValueType)
                    {
                        for (var i = 0; i < copy.Length; i++)
                        {
                            copy.SetValue(remap(copy.GetValue(i)), i);
                        }
                    }
                    return copy;
                }
            case Delegate del:
                return RemapDelegate(del, map);
            // Matches List<> exactly; a class derived from it falls to the default case.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        copy.Add(remap(item));
                    }
                    return copy;
                }
            default:
                // Everything else, such as a dictionary or a plain class instance, stays shared
                // between template and clone.
                return value;
        }
    }

    private static Delegate? RemapDelegate(Delegate del, Dictionary<object, object> map)
    {
        // Each subscriber is rebound on its own, in order. With one handler on a template
        // component and one on an outside object, the result calls the clone's component and then
        // the same outside object. Static handlers and closures are kept as they are, since their
        // targets are not in the map.
        Delegate? result = null;
        foreach (var single in del.GetInvocationList())
        {
            var target = single.Target;
            var part = target != null && map.TryGetValue(target, out var newTarget)
                ? Delegate.CreateDelegate(single.GetType(), newTarget, single.Method)
                : single;
            result = Delegate.Combine(result, part);
        }
        return result;
    }
}
