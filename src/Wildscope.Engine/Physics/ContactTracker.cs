using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Trigger overlaps of this step against the last one, and first contacts of rigid bodies; turns
/// them into enter and exit callbacks once the step's physics is done, so callbacks that move or
/// remove things cannot disturb the step.
/// </summary>
internal sealed class ContactTracker
{
    // Room for a burst of contacts (debris landing, a crowd through triggers) from the first step on.
    private List<Event> _events = new(16);
    private List<Event> _delivering = new(16);
    private Dictionary<long, (Collider A, Collider B)> _overlaps = [];
    private Dictionary<long, (Collider A, Collider B)> _lastOverlaps = [];

    private enum Kind
    {
        TriggerEnter,
        TriggerExit,
        CollisionEnter,
    }

    /// <summary>Records that two colliders overlap in this step and one of them is a trigger.</summary>
    public void AddTrigger(Collider a, Collider b) => _overlaps.TryAdd(Key(a.InstanceId, b.InstanceId), (a, b));

    /// <summary>Records a rigid body's new contact: own is the body's collider, other what it touched.</summary>
    public void AddCollisionEnter(Collider own, Collider other, Vector3 point, Vector3 normal, Vector3 relativeVelocity) =>
        _events.Add(new Event(Kind.CollisionEnter, own, other, point, normal, relativeVelocity));

    /// <summary>Calls the callbacks of this step, then starts the next.</summary>
    public void Dispatch()
    {
        foreach (var (key, pair) in _overlaps)
        {
            if (!_lastOverlaps.ContainsKey(key))
            {
                _events.Add(new Event(Kind.TriggerEnter, pair.A, pair.B, default, default, default));
            }
        }
        foreach (var (key, pair) in _lastOverlaps)
        {
            if (!_overlaps.ContainsKey(key))
            {
                _events.Add(new Event(Kind.TriggerExit, pair.A, pair.B, default, default, default));
            }
        }
        (_lastOverlaps, _overlaps) = (_overlaps, _lastOverlaps);
        _overlaps.Clear();
        if (_events.Count == 0)
        {
            return;
        }
        // Callbacks may add contacts of their own (a body moved on contact); those wait for the
        // next step, as they did when the events were copied out. Swapping buffers keeps this free.
        (_delivering, _events) = (_events, _delivering);
        foreach (var e in _delivering)
        {
            Deliver(e);
        }
        _delivering.Clear();
    }

    // Static calls with the event's parts as arguments rather than closures: triggers and first
    // contacts come every step while things move, so this path allocates nothing. A collision's
    // details are made only for an object that has a receiver for them.
    private static void Deliver(Event e)
    {
        switch (e.Kind)
        {
            case Kind.TriggerEnter:
                ForTargets(e.A, ContactCallbacks.Kinds.TriggerEnter, e.B, null);
                ForTargets(e.B, ContactCallbacks.Kinds.TriggerEnter, e.A, null);
                break;
            case Kind.TriggerExit:
                ForTargets(e.A, ContactCallbacks.Kinds.TriggerExit, e.B, null);
                ForTargets(e.B, ContactCallbacks.Kinds.TriggerExit, e.A, null);
                break;
            default:
                Collision? toOwn = null;
                Collision? toOther = null;
                ForCollisionTargets(e.A, ref toOwn, e.B, e.Point, e.Normal, e.RelativeVelocity);
                ForCollisionTargets(e.B, ref toOther, e.A, e.Point, -e.Normal, -e.RelativeVelocity);
                break;
        }
    }

    /// <summary>The collider's own object, and its rigid body's object when that is another one.</summary>
    private static void ForTargets(Collider c, ContactCallbacks.Kinds kind, Collider other, Collision? collision)
    {
        ContactCallbacks.Send(c.gameObject, kind, other, collision);
        var body = c.attachedRigidbody;
        if (body != null && body.gameObject != c.gameObject)
        {
            ContactCallbacks.Send(body.gameObject, kind, other, collision);
        }
    }

    private static void ForCollisionTargets(Collider c, ref Collision? collision, Collider other, Vector3 point, Vector3 normal, Vector3 velocity)
    {
        var own = c.gameObject;
        var body = c.attachedRigidbody;
        var bodyObject = body != null && body.gameObject != own ? body.gameObject : null;
        if (!ContactCallbacks.Hears(own, ContactCallbacks.Kinds.CollisionEnter) && (bodyObject == null || !ContactCallbacks.Hears(bodyObject, ContactCallbacks.Kinds.CollisionEnter)))
        {
            return;
        }
        collision ??= new Collision(other, point, normal, velocity);
        ContactCallbacks.Send(own, ContactCallbacks.Kinds.CollisionEnter, null, collision);
        if (bodyObject != null)
        {
            ContactCallbacks.Send(bodyObject, ContactCallbacks.Kinds.CollisionEnter, null, collision);
        }
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private readonly record struct Event(Kind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
}
