namespace Wildscope.Engine;

/// <summary>The base of scene objects and their components: a name, an identity and a destroyed flag.</summary>
public abstract class EngineObject
{
    private static int _nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    /// <summary>A number unique within the process, rising in creation order.</summary>
    public int InstanceId { get; private set; }

    /// <summary>True once the object has been destroyed; references to it should then be dropped.</summary>
    public bool destroyed { get; internal set; }

    /// <summary>True for a live object: not null and not destroyed.</summary>
    public static bool Exists(EngineObject? obj) => obj is { destroyed: false };

    /// <summary>Clones the whole hierarchy of a template and places the copy (see <see cref="Cloner"/>).</summary>
    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Cloner.Instantiate(template, position, rotation, parent);

    /// <summary>Clones the whole hierarchy of a template at its own pose.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        Cloner.Instantiate(template, parent);

    /// <summary>Destroys an object (with its children) or a component at the end of the frame, or after a delay of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj != null)
        {
            Runtime.Current.ScheduleDestroy(obj, delay);
        }
    }

    /// <summary>Keeps an object (its root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.transform.root.gameObject.KeptAcrossLoads = true;

    /// <summary>The identity is renewed for clones.</summary>
    internal void RenewIdentity() => InstanceId = Interlocked.Increment(ref _nextId);
}
