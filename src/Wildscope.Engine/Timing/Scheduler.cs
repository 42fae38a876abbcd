using System.Collections;
using System.Reflection;

namespace Wildscope.Engine;

/// <summary>
/// Operations scheduled by name or by delegate, and running routines. Scheduled calls count game time (or real
/// time when asked), survive deactivation of their object and end with it; routines stop when
/// their object is deactivated.
/// </summary>
internal sealed class Scheduler
{
    // Room for a scene's worth of calls and routines at once, so a busy moment does not grow the lists.
    private readonly List<ScheduledCall> _calls = new(64);
    private readonly List<Routine> _routines = new(64);
    private readonly List<ScheduledCall> _dueCalls = new(64);
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = [];

    public void Schedule(Behaviour owner, string method, float delay, float repeat, bool realtime)
    {
        var now = realtime ? Time.unscaledTime : Time.time;
        _calls.Add(new ScheduledCall(owner, method, null, now + MathF.Max(0f, delay), repeat, realtime));
    }

    /// <summary>Schedules one of the owner's own operations; it is known by its method's name, so the named forms cancel it too.</summary>
    public void Schedule(Behaviour owner, Action operation, float delay, bool realtime)
    {
        var now = realtime ? Time.unscaledTime : Time.time;
        _calls.Add(new ScheduledCall(owner, OwnMethod(owner, operation), operation, now + MathF.Max(0f, delay), 0f, realtime));
    }

    /// <summary>The name of the owner's method a delegate names; a lambda, another object's method or a combined delegate is refused.</summary>
    public static string OwnMethod(Behaviour owner, Action operation)
    {
        if (operation.Target != owner || operation.GetInvocationList().Length != 1)
        {
            throw new ArgumentException($"Only the behaviour's own method can be scheduled, not {operation.Method.Name}", nameof(operation));
        }
        return operation.Method.Name;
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
        Routine routine;
        if (body is RestartableRoutine again)
        {
            // A kept body comes back with the runner of its last run, so starting it costs nothing.
            again.Reset();
            if (again.Runner is { } last && last.Owner == owner)
            {
                routine = last;
                routine.Restart(body);
            }
            else
            {
                // Started by another behaviour than the one it was made for: a runner of its own there.
                routine = new Routine(owner, body);
            }
        }
        else
        {
            routine = new Routine(owner, body);
        }
        if (!routine.Listed)
        {
            routine.Listed = true;
            _routines.Add(routine);
        }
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

    /// <summary>Ends the calls and routines of every behaviour on an object and below it, as its destruction would (a pooled copy is parked).</summary>
    public void EndAll(GameObject root)
    {
        var top = root.transform;
        foreach (var call in _calls)
        {
            if (!call.Owner.destroyed && call.Owner.transform.IsChildOf(top))
            {
                call.Cancelled = true;
            }
        }
        foreach (var routine in _routines)
        {
            if (!routine.Owner.destroyed && routine.Owner.transform.IsChildOf(top))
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
            if (call.Operation is { } operation)
            {
                Run(call.Owner, operation);
            }
            else
            {
                Invoke(call.Owner, call.Method);
            }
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
        _routines.RemoveAll(static r =>
        {
            if (r.IsRunning)
            {
                return false;
            }
            r.Listed = false;
            return true;
        });
    }

    public void Clear()
    {
        _calls.Clear();
        foreach (var routine in _routines)
        {
            routine.Listed = false;
        }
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
        try
        {
            method.Invoke(owner, null);
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(owner, e);
        }
    }

    private static void Run(Behaviour owner, Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception e)
        {
            Runtime.ReportFailure(owner, e);
        }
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

    private sealed class ScheduledCall(Behaviour owner, string method, Action? operation, float due, float repeat, bool realtime)
    {
        public Behaviour Owner { get; } = owner;
        public string Method { get; } = method;
        public Action? Operation { get; } = operation;
        public float Due { get; set; } = due;
        public float Repeat { get; } = repeat;
        public bool Realtime { get; } = realtime;
        public bool Cancelled { get; set; }
    }
}
