using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Trigger overlaps of this step against the last one, and first contacts of rigid bodies; turns
/// them into enter and exit callbacks once the step's physics is done, so callbacks that move or
/// remove things cannot disturb the step.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<Event> _events = [];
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
        var events = _events.ToArray();
        _events.Clear();
        foreach (var e in events)
        {
            Deliver(e);
        }
    }

    private static void Deliver(Event e)
    {
        switch (e.Kind)
        {
            case Kind.TriggerEnter:
                ForTargets(e.A, target => ContactCallbacks.TriggerEnter(target, e.B));
                ForTargets(e.B, target => ContactCallbacks.TriggerEnter(target, e.A));
                break;
            case Kind.TriggerExit:
                ForTargets(e.A, target => ContactCallbacks.TriggerExit(target, e.B));
                ForTargets(e.B, target => ContactCallbacks.TriggerExit(target, e.A));
                break;
            default:
                var toOwn = new Collision(e.B, e.Point, e.Normal, e.RelativeVelocity);
                var toOther = new Collision(e.A, e.Point, -e.Normal, -e.RelativeVelocity);
                ForTargets(e.A, target => ContactCallbacks.CollisionEnter(target, toOwn));
                ForTargets(e.B, target => ContactCallbacks.CollisionEnter(target, toOther));
                break;
        }
    }

    /// <summary>The collider's own object, and its rigid body's object when that is another one.</summary>
    private static void ForTargets(Collider c, Action<GameObject> send)
    {
        send(c.gameObject);
        var body = c.attachedRigidbody;
        if (body != null && body.gameObject != c.gameObject)
        {
            send(body.gameObject);
        }
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private readonly record struct Event(Kind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
}
