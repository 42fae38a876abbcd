/*
 * Keeps a flat list of root objects that callers maintain through add, remove and parent-change
 * notices, and searches the trees below it. Each public find loops over the roots and hands each
 * one to a private recursive method of the same purpose, which checks an object before its
 * children. Single finds stop at the first match, while collecting finds pass one list down the
 * whole recursion. AllObjects does the same walk lazily, with its own stack.
 */
namespace Wildscope.Engine;

/// <summary>
/// The root objects of the loaded scenes, in creation order, and the finds over them by name, tag
/// and type. The finds walk the hierarchy by index, depth first from the roots (the order of
/// <see cref="AllObjects"/>), skipping destroyed and, unless asked, inactive subtrees. Scripts and
/// the bot look objects up by name every frame, so these allocate nothing.
/// </summary>
internal sealed class SceneQueries
{
    private readonly List<GameObject> _roots = [];

    /// <summary>
    /// A live view, not a copy: adding or removing a root during a foreach over it makes the
    /// enumerator throw.
    /// </summary>
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>
    /// Does not check for duplicates; an object added twice would be walked twice, and RemoveRoot
    /// takes out only one entry.
    /// </summary>
    public void AddRoot(GameObject obj) => _roots.Add(obj);

    public void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    /// <summary>
    /// Gives −1 for an object that is not a root.
    /// </summary>
    public int RootIndex(GameObject obj) => _roots.IndexOf(obj);

    /// <summary>
    /// Call after the parent has been changed, since the new state is read from the transform while
    /// wasRoot carries the old one. A move between two parents changes nothing here, and an object
    /// that becomes a root again goes to the end of the list.
    /// </summary>
    public void OnParentChanged(GameObject obj, bool wasRoot)
    {
        var isRoot = obj.transform.parent == null;
        if (wasRoot && !isRoot)
        {
            _roots.Remove(obj);
        }
        else if (!wasRoot && isRoot)
        {
            _roots.Add(obj);
        }
    }

    public GameObject? FindByName(string name)
    {
        // Only the first slash splits: "A/B/C" gives head "A" and rest "B/C". The slices are
        // spans, so no substrings are made.
        var slash = name.IndexOf('/');
        var head = slash < 0 ? name.AsSpan() : name.AsSpan(0, slash);
        var rest = slash < 0 ? default : name.AsSpan(slash + 1);
        for (var i = 0; i < _roots.Count; i++)
        {
            if (FindByName(_roots[i], head, rest, slash >= 0) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        for (var i = 0; i < _roots.Count; i++)
        {
            if (FindByTag(_roots[i], tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < _roots.Count; i++)
        {
            CollectByTag(_roots[i], tag, list);
        }
        return [.. list];
    }

    public T[] FindAllOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        CollectOfType(includeInactive, list);
        return [.. list];
    }

    /// <summary>Adds every T on the loaded objects to a list the caller keeps, in hierarchy order; allocates nothing once the list has room.</summary>
    public void CollectOfType<T>(bool includeInactive, List<T> into) where T : class
    {
        // The list is not cleared first, so a caller that reuses it must empty it.
        for (var i = 0; i < _roots.Count; i++)
        {
            CollectOfType(_roots[i], includeInactive, into);
        }
    }

    /// <summary>Every loaded object in hierarchy order (roots in creation order, then depth first).</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        var stack = new Stack<GameObject>();
        // Pushed last to first so that they pop in list order: roots R0, R1 go on as R1, R0 and R0
        // comes off first.
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            stack.Push(_roots[i]);
        }
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            // Tested when popped, not when pushed, so an object destroyed while it waited on the
            // stack is still skipped.
            if (obj.destroyed || (!includeInactive && !obj.activeInHierarchy))
            {
                continue;
            }
            yield return obj;
            // Read only after the caller asks for the next object, so changes it made to this
            // object's children are seen.
            var children = obj.transform.children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                stack.Push(children[i].gameObject);
            }
        }
    }

    private static GameObject? FindByName(GameObject obj, ReadOnlySpan<char> head, ReadOnlySpan<char> rest, bool isPath)
    {
        if (obj.destroyed || !obj.activeInHierarchy)
        {
            return null;
        }
        // The head may match at any depth, not just at a root; the comparison is exact and
        // case-sensitive.
        if (head.SequenceEqual(obj.name))
        {
            if (!isPath)
            {
                return obj;
            }
            var found = obj.transform.Find(rest);
            // A missing or inactive target does not end the search: it goes on below, where
            // another object named like the head may hold the rest of the path.
            if (found != null && found.gameObject.activeInHierarchy)
            {
                return found.gameObject;
            }
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindByName(children[i].gameObject, head, rest, isPath) is { } inChild)
            {
                return inChild;
            }
        }
        return null;
    }

    private static GameObject? FindByTag(GameObject obj, string tag)
    {
        if (obj.destroyed || !obj.activeInHierarchy)
        {
            return null;
        }
        if (obj.tag == tag)
        {
            return obj;
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindByTag(children[i].gameObject, tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectByTag(GameObject obj, string tag, List<GameObject> into)
    {
        if (obj.destroyed || !obj.activeInHierarchy)
        {
            return;
        }
        if (obj.tag == tag)
        {
            into.Add(obj);
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectByTag(children[i].gameObject, tag, into);
        }
    }

    private static void CollectOfType<T>(GameObject obj, bool includeInactive, List<T> into) where T : class
    {
        if (obj.destroyed || (!includeInactive && !obj.activeInHierarchy))
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // T may be an interface, and one object adds an entry for each matching component.
            if (components[i] is T t && !components[i].destroyed)
            {
                into.Add(t);
            }
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectOfType(children[i].gameObject, includeInactive, into);
        }
    }
}
