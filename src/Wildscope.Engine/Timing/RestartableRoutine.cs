using System.Collections;

namespace Wildscope.Engine;

/// <summary>
/// A routine body that a behaviour keeps and starts again and again, such as the pause at each
/// waypoint: an optional first action, a wait, then the closing action, as the iterator
/// <c>{ first(); yield return wait; then(); }</c> would run. Made for its behaviour, it reuses its
/// wait and its runner (the <see cref="Routine"/> handed back is the same each time), so starting it,
/// the first time included, allocates nothing; starting it while a run is under way starts that run
/// over. Started by another behaviour it runs there on a runner of its own.
/// </summary>
public sealed class RestartableRoutine : IEnumerator
{
    private readonly Action? _first;
    private readonly Wait _wait;
    private readonly Action _then;
    private int _step;

    /// <summary>A body of a wait and what follows it, for the behaviour that will start it; the wait object is kept and begins afresh each run.</summary>
    public RestartableRoutine(Behaviour owner, Wait wait, Action then, Action? first = null)
    {
        _wait = wait;
        _then = then;
        _first = first;
        Runner = new Routine(owner, this, running: false);
    }

    /// <summary>The runner of its last start, kept for the next one.</summary>
    internal Routine? Runner { get; set; }

    /// <summary>True while a run is under way.</summary>
    public bool IsRunning => Runner is { IsRunning: true };

    public object? Current => _step == 1 ? _wait : null;

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                _first?.Invoke();
                return true;
            case 1:
                _step = 2;
                _then();
                return false;
            default:
                return false;
        }
    }

    /// <summary>Back to the start; the scheduler does this at each start.</summary>
    public void Reset() => _step = 0;
}
