using System.Collections;

namespace Wildscope.Engine;

/// <summary>
/// A component with a lifecycle. The runtime calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first active in the hierarchy (enabled or not);</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled on an active object;</item>
/// <item><see cref="Start"/> once, in the first frame in which it is enabled, before its first update;</item>
/// <item>per frame: <see cref="FixedUpdate"/> for each fixed step of game time, <see cref="Update"/>,
/// scheduled calls and routines, <see cref="LateUpdate"/>, then <see cref="OnGUI"/> to draw the overlay;</item>
/// <item>after a physics step, on contact: <see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/>
/// and <see cref="OnCollisionEnter"/>;</item>
/// <item><see cref="OnDisable"/> when it is disabled or its object leaves the active hierarchy;</item>
/// <item><see cref="OnDestroy"/> when it ends, and <see cref="OnApplicationQuit"/> when the host closes.</item>
/// </list>
/// Per-frame callbacks are opt-in: only overridden ones are ever called. Deactivating the object stops
/// its routines; operations scheduled by name survive that and end with the object. An exception
/// thrown from any callback is logged with the object's name and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    /// <summary>True while OnEnable has run without a matching OnDisable.</summary>
    internal bool IsLive { get; set; }

    /// <summary>Whether the runtime updates this behaviour; switching it runs OnEnable or OnDisable.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            Runtime.Current.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && gameObject.activeInHierarchy && !destroyed;

    internal void SetEnabledSilently(bool value) => _enabled = value;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Draws immediate-mode overlay content in screen pixels; runs once per frame after LateUpdate.</summary>
    protected internal virtual void OnGUI()
    {
    }

    /// <summary>Runs after a fixed step when a collider starts to overlap a trigger on this object, or this object's collider enters a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Runs after a fixed step when that overlap ends (also when the other collider goes away).</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Runs after a fixed step when a rigid body of this object, or one striking this object's collider, first touches.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Runs the named parameterless operation after a delay of game time.</summary>
    public void Invoke(string method, float delay) => Runtime.Current.Scheduler.Schedule(this, method, delay, 0f, realtime: false);

    /// <summary>Runs the named operation after a delay, then every rate seconds of game time.</summary>
    public void InvokeRepeating(string method, float delay, float rate) =>
        Runtime.Current.Scheduler.Schedule(this, method, delay, MathF.Max(rate, 0.0001f), realtime: false);

    /// <summary>Runs the named parameterless operation after a delay of real time, even while the game is frozen.</summary>
    public void InvokeRealtime(string method, float delay) => Runtime.Current.Scheduler.Schedule(this, method, delay, 0f, realtime: true);

    /// <summary>Cancels every pending call of this behaviour.</summary>
    public void CancelInvoke() => Runtime.Current.Scheduler.Cancel(this, null);

    /// <summary>Cancels the pending calls of the named operation.</summary>
    public void CancelInvoke(string method) => Runtime.Current.Scheduler.Cancel(this, method);

    /// <summary>True while any call of this behaviour is pending.</summary>
    public bool IsInvoking() => Runtime.Current.Scheduler.IsScheduled(this, null);

    /// <summary>True while a call of the named operation is pending.</summary>
    public bool IsInvoking(string method) => Runtime.Current.Scheduler.IsScheduled(this, method);

    /// <summary>Runs one of this behaviour's own parameterless operations after a delay of game time (Invoke(ReBolt, 0.5f)).</summary>
    public void Invoke(Action operation, float delay) => Runtime.Current.Scheduler.Schedule(this, operation, delay, realtime: false);

    /// <summary>Runs one of this behaviour's own parameterless operations after a delay of real time, even while the game is frozen.</summary>
    public void InvokeRealtime(Action operation, float delay) => Runtime.Current.Scheduler.Schedule(this, operation, delay, realtime: true);

    /// <summary>Cancels the pending calls of one operation, however they were scheduled.</summary>
    public void CancelInvoke(Action operation) => Runtime.Current.Scheduler.Cancel(this, Scheduler.OwnMethod(this, operation));

    /// <summary>True while a call of one operation is pending, however it was scheduled.</summary>
    public bool IsInvoking(Action operation) => Runtime.Current.Scheduler.IsScheduled(this, Scheduler.OwnMethod(this, operation));

    /// <summary>Starts a step routine; its first segment runs at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Scheduler.Start(this, routine);

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines() => Runtime.Current.Scheduler.StopRoutines(this);

    /// <summary>Stops one routine.</summary>
    public static void StopRoutine(Routine? routine) => routine?.Stop();
}
