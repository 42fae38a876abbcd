namespace Wildscope.Engine;

/// <summary>A part of a scene object; it lives and dies with its object.</summary>
public abstract class Component : EngineObject
{
    /// <summary>The scene object that carries this component.</summary>
    public GameObject gameObject { get; internal set; } = null!;

    /// <summary>The transform of the carrying object.</summary>
    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public void SendMessage(string method, object? argument = null) => gameObject.SendMessage(method, argument);

    public void SendMessageUpwards(string method, object? argument = null) => gameObject.SendMessageUpwards(method, argument);

    /// <summary>Called on the clone right after its fields were copied from the template.</summary>
    internal virtual void OnCloned()
    {
    }

    /// <summary>The engine calls this when the object becomes active or inactive in the hierarchy.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active)
    {
    }

    /// <summary>The engine calls this when the component is destroyed.</summary>
    internal virtual void OnComponentDestroyed()
    {
    }

    /// <summary>
    /// Whether a parked copy of this component can be put back as a fresh copy of its template
    /// would be (see <see cref="Pool"/>): the engine's own kinds that know how, and behaviours that
    /// implement <see cref="IRespawnable"/>.
    /// </summary>
    internal virtual bool Respawnable => this is IRespawnable;

    /// <summary>
    /// Puts the component back as a fresh copy of the template would be, before the copy wakes again:
    /// every field <see cref="Cloner.CopiedFields"/> lists takes the template's value, and what the
    /// last life kept outside them is forgotten.
    /// </summary>
    internal virtual void Respawn(Component template) => ((IRespawnable)this).OnRespawn((Behaviour)template);
}
