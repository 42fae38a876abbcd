using System.Collections;
using System.Reflection;

namespace Wildscope.Engine;

/// <summary>
/// Operations scheduled by name and running routines. Scheduled calls count game time (or real
/// time when asked), survive deactivation of their object and end with it; routines stop when
/// their object is deactivated.
/// </summary>
internal sealed class Scheduler
{
    private readonly List<ScheduledCall> _calls = [];
    private readonly List<Routine> _routines = [];
    private readonly List<ScheduledCall> _dueCalls = [];
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = [];

    public void Schedule(Behaviour owner, string method, float delay, float repeat, bool realtime)
    {
        var now = realtime ? Time.unscaledTime : Time.time;
        _calls.Add(new ScheduledCall(owner, method, now + MathF.Max(0f, delay), repeat, realtime));
    }

    public void Cancel(Behaviour owner, string? method)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && (method == null || call.Method == method))
            {
                call.Cancelled = true;
            }
        }
    }

    public bool IsScheduled(Behaviour owner, string? method)
    {
        foreach (var call in _calls)
        {
            if (!call.Cancelled && call.Owner == owner && (method == null || call.Method == method))
            {
                return true;
            }
        }
        return false;
    }

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        routine.RunFirstSegment();
        return routine;
    }

    public void StopRoutines(Behaviour owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void StopRoutines(GameObject owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner.gameObject == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Runs the calls that are due, then resumes routines whose wait is over.</summary>
    public void RunDue()
    {
        _dueCalls.Clear();
        foreach (var call in _calls)
        {
            if (!call.Cancelled && (call.Realtime ? Time.unscaledTime : Time.time) >= call.Due)
            {
                _dueCalls.Add(call);
            }
        }
        foreach (var call in _dueCalls)
        {
            if (call.Cancelled || call.Owner.destroyed)
            {
                continue;
            }
            if (call.Repeat > 0f)
            {
                call.Due += call.Repeat;
            }
            else
            {
                call.Cancelled = true;
            }
            Invoke(call.Owner, call.Method);
        }
        _calls.RemoveAll(c => c.Cancelled || c.Owner.destroyed);

        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.Owner.destroyed)
            {
                routine.Stop();
            }
            routine.Tick();
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    public void Clear()
    {
        _calls.Clear();
        _routines.Clear();
    }

    private static void Invoke(Behaviour owner, string name)
    {
        var method = Find(owner.GetType(), name);
        if (method == null)
        {
            Log.Error($"{owner.gameObject.name}: {owner.GetType().Name} has no operation {name} to run");
            return;
        }
        Runtime.Guard(owner, () => method.Invoke(owner, null));
    }

    private static MethodInfo? Find(Type type, string name)
    {
        lock (MethodCache)
        {
            if (!MethodCache.TryGetValue((type, name), out var method))
            {
                method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
                MethodCache[(type, name)] = method;
            }
            return method;
        }
    }

    private sealed class ScheduledCall(Behaviour owner, string method, float due, float repeat, bool realtime)
    {
        public Behaviour Owner { get; } = owner;
        public string Method { get; } = method;
        public float Due { get; set; } = due;
        public float Repeat { get; } = repeat;
        public bool Realtime { get; } = realtime;
        public bool Cancelled { get; set; }
    }
}
