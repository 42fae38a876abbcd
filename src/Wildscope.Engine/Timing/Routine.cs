using System.Collections;

namespace Wildscope.Engine;

/// <summary>
/// A running step routine: an iterator that yields <see cref="Wait"/> values (or null for the next
/// frame, or another iterator to run it to its end first). Owned by one behaviour.
/// </summary>
public sealed class Routine
{
    // The body runs on its own; only iterators it yields (nested routines) wait on the stack, which
    // is made when the first one comes, so a flat routine is one small object.
    private IEnumerator? _body;
    private Stack<IEnumerator>? _nested;
    private Wait? _wait;
    private int _startedFrame;

    internal Routine(Behaviour owner, IEnumerator body, bool running = true)
    {
        Owner = owner;
        _body = body;
        IsRunning = running;
    }

    /// <summary>The behaviour that started it.</summary>
    public Behaviour Owner { get; }

    /// <summary>Runs a body again from its start (a <see cref="RestartableRoutine"/> started anew), replacing any run under way.</summary>
    internal void Restart(IEnumerator body)
    {
        _body = body;
        _nested?.Clear();
        _wait = null;
        IsRunning = true;
    }

    /// <summary>True while the scheduler's list holds it.</summary>
    internal bool Listed { get; set; }

    /// <summary>False once it has finished or was stopped.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Ends the routine where it stands.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Runs the first segment at once, as a routine does when started.</summary>
    internal void RunFirstSegment() => Advance();

    /// <summary>Resumes the routine if its wait is over; called once per frame by the scheduler.</summary>
    internal void Tick()
    {
        if (!IsRunning)
        {
            return;
        }
        // A routine never resumes in the frame that started its current wait.
        if (_startedFrame == Time.frameCount)
        {
            return;
        }
        if (_wait != null && !_wait.IsOver())
        {
            return;
        }
        Advance();
    }

    private void Advance()
    {
        _wait = null;
        while (IsRunning && (_nested is { Count: > 0 } || _body != null))
        {
            var top = _nested is { Count: > 0 } nested ? nested.Peek() : _body!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                IsRunning = false;
                Log.Error($"{Owner.gameObject.name}: routine of {Owner.GetType().Name} failed: {e}");
                return;
            }
            if (!moved)
            {
                if (_nested is { Count: > 0 })
                {
                    _nested.Pop();
                }
                else
                {
                    _body = null;
                }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator inner:
                    (_nested ??= new Stack<IEnumerator>()).Push(inner);
                    continue;
                case Wait wait:
                    _wait = wait;
                    wait.Begin();
                    break;
                default:
                    _wait = Wait.NextFrame;
                    break;
            }
            _startedFrame = Time.frameCount;
            return;
        }
        IsRunning = false;
    }
}
