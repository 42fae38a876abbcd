using System.Collections;

namespace Wildscope.Engine;

/// <summary>
/// A running step routine: an iterator that yields <see cref="Wait"/> values (or null for the next
/// frame, or another iterator to run it to its end first). Owned by one behaviour.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private int _startedFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    /// <summary>The behaviour that started it.</summary>
    public Behaviour Owner { get; }

    /// <summary>False once it has finished or was stopped.</summary>
    public bool IsRunning { get; private set; } = true;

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
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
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
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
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
