namespace Wildscope.Engine;

/// <summary>
/// The network's one worker thread: it runs handed-over deliveries in order, so events reach the
/// game off the main thread yet in a repeatable sequence, and the main thread can wait until it is idle.
/// </summary>
internal sealed class AdDeliveryThread
{
    private readonly object _gate = new();
    private readonly Queue<Action> _queue = new();
    private Thread? _thread;
    private int _unfinished;
    private bool _stopping;

    public void Enqueue(Action delivery)
    {
        lock (_gate)
        {
            if (_stopping)
            {
                return;
            }
            _queue.Enqueue(delivery);
            _unfinished++;
            if (_thread == null)
            {
                _thread = new Thread(Loop) { IsBackground = true, Name = "Ad network delivery" };
                _thread.Start();
            }
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Blocks until everything handed over has run; returns at once on the worker itself.</summary>
    public void WaitIdle()
    {
        lock (_gate)
        {
            if (Thread.CurrentThread == _thread)
            {
                return;
            }
            while (_unfinished > 0)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Lets the queued work finish, then ends the thread.</summary>
    public void Stop()
    {
        WaitIdle();
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
    }

    private void Loop()
    {
        while (true)
        {
            Action delivery;
            lock (_gate)
            {
                while (_queue.Count == 0 && !_stopping)
                {
                    Monitor.Wait(_gate);
                }
                if (_queue.Count == 0)
                {
                    return;
                }
                delivery = _queue.Dequeue();
            }
            try
            {
                delivery();
            }
            catch (Exception e)
            {
                Log.Error($"An ad event handler failed: {e}");
            }
            lock (_gate)
            {
                _unfinished--;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
