using System.Collections.Concurrent;

namespace Wildscope.Engine;

/// <summary>
/// Runs work handed over from other threads on the main thread during the next frame, at its
/// start. The ad network moves its completion callbacks here.
/// </summary>
public sealed class MainThread : IFrameStartSystem
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public static MainThread Current => Runtime.Current.System<MainThread>();

    /// <summary>Queues an action for the next frame; safe from any thread.</summary>
    public void RunNextFrame(Action action) => _queue.Enqueue(action);

    public void FrameStart()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"Work handed to the main thread failed: {e}");
            }
        }
    }
}
