using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// A scene object: a name, a tag, a layer, a transform and components. Panels and other parts of
/// a scene are shown and hidden by activating and deactivating their objects.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an active root object in the running scene.</summary>
    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform { gameObject = this };
        _components.Add(transform);
        Runtime.Current.OnObjectCreated(this);
    }

    /// <summary>Creates an object under a parent, keeping its local pose at the origin.</summary>
    public GameObject(string name, Transform? parent) : this(name)
    {
        if (parent != null)
        {
            transform.SetParent(parent, worldPositionStays: false);
        }
    }

    public string name { get; set; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Layer number 0–31, used by ray-cast masks.</summary>
    public int layer { get; set; }

    public Transform transform { get; }

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool activeInHierarchy { get; private set; } = true;

    /// <summary>Kept across scene loads.</summary>
    internal bool KeptAcrossLoads { get; set; }

    /// <summary>Created inside a batch whose wake-up (Awake, OnEnable) has not run yet.</summary>
    internal bool PendingWake { get; set; }

    /// <summary>For a copy made by <see cref="Pool"/>: the template it is parked for when destroyed; null for every other object.</summary>
    internal GameObject? PoolTemplate { get; set; }

    /// <summary>Counts the lives of a pooled copy; a destroy asked in an earlier life is ignored.</summary>
    internal int SpawnGeneration { get; set; }

    /// <summary>A pooled copy waiting for its next spawn.</summary>
    internal bool Parked { get; set; }

    internal ListView<Component> Components => new(_components);

    public bool CompareTag(string value) => tag == value;

    /// <summary>Activates or deactivates the object; its subtree follows in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a new component of type T and wakes it if the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component of a type known only at run time.</summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds a component and lets the caller set its fields before it wakes.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T { gameObject = this };
        configure(component);
        return (T)AddComponent(component);
    }

    internal Component AddComponent(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform.");
        }
        component.gameObject = this;
        _components.Add(component);
        Runtime.SpoilPooledCopyAbove(transform);
        Runtime.Current.OnComponentAdded(component);
        return component;
    }

    internal void AddClonedComponent(Component component)
    {
        component.gameObject = this;
        _components.Add(component);
        Runtime.Current.OnComponentAdded(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.destroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.destroyed)
            {
                list.Add(t);
            }
        }
        return [.. list];
    }

    /// <summary>The first T on this object or below it (depth first); inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every T on this object and below it, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, includeInactive, list);
        return [.. list];
    }

    /// <summary>The first T on this object or an ancestor; inactive objects only when asked.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy)
            {
                continue;
            }
            var found = t.gameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Calls the named method on every behaviour of this object (see <see cref="Messages"/>).</summary>
    public void SendMessage(string method, object? argument = null) => Messages.Send(this, method, argument, upwards: false);

    /// <summary>Calls the named method on this object and on every ancestor.</summary>
    public void SendMessageUpwards(string method, object? argument = null) => Messages.Send(this, method, argument, upwards: true);

    /// <summary>An active object by name (or by a path "Parent/Child"), searching every loaded object.</summary>
    public static GameObject? Find(string name) => Runtime.Current.FindByName(name);

    /// <summary>The first active object with this tag.</summary>
    public static GameObject? FindWithTag(string tag) => Runtime.Current.FindByTag(tag);

    /// <summary>Every active object with this tag, in hierarchy order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.Current.FindAllByTag(tag);

    /// <summary>Every T on active objects of the loaded scenes, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Runtime.Current.FindAllOfType<T>(includeInactive);

    /// <summary>As <see cref="FindObjectsOfType{T}(bool)"/>, into a list the caller keeps (cleared first), so a look every frame allocates nothing.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Runtime.Current.CollectOfType(includeInactive, results);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = FindObjectsOfType<T>(includeInactive);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Creates an object with a position and components in one call (scene building).</summary>
    public static GameObject Create(string name, Vector3 position, Transform? parent = null)
    {
        var obj = new GameObject(name, parent);
        obj.transform.localPosition = position;
        return obj;
    }

    internal void RefreshActiveInHierarchy()
    {
        var parentActive = transform.parent?.gameObject.activeInHierarchy ?? true;
        var now = _activeSelf && parentActive;
        if (now == activeInHierarchy)
        {
            return;
        }
        activeInHierarchy = now;
        Runtime.Current.OnActiveInHierarchyChanged(this, now);
        using var children = transform.children.Snapshot();
        for (var i = 0; i < children.Count; i++)
        {
            children[i].gameObject.RefreshActiveInHierarchy();
        }
    }

    internal void SetActiveSelfForClone(bool activeSelf) => _activeSelf = activeSelf;

    /// <summary>Sets activeInHierarchy down the subtree without callbacks; used on clones that have not woken yet.</summary>
    internal void RecomputeActiveSubtree()
    {
        activeInHierarchy = _activeSelf && (transform.parent?.gameObject.activeInHierarchy ?? true);
        foreach (var child in transform.children)
        {
            child.gameObject.RecomputeActiveSubtree();
        }
    }

    private static void Collect<T>(GameObject obj, bool includeInactive, List<T> list) where T : class
    {
        if (!includeInactive && !obj.activeInHierarchy)
        {
            return;
        }
        foreach (var c in obj._components)
        {
            if (c is T t && !c.destroyed)
            {
                list.Add(t);
            }
        }
        foreach (var child in obj.transform.children)
        {
            Collect(child.gameObject, includeInactive, list);
        }
    }

    public override string ToString() => name;
}
