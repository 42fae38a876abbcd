using System.Collections.Concurrent;
using System.Numerics;

namespace Wildscope.Engine.Tests.Services;

/// <summary>A fresh runtime with a network that delivers in the frame after a call, and a journal of events.</summary>
public abstract class AdNetworkTest : EngineTest
{
    protected AdNetworkTest()
    {
        AdNetwork.Settings.LoadLatency = 0f;
        AdNetwork.Settings.InitializationLatency = 0f;
        Screen.width = 1280;
        Screen.height = 720;
    }

    /// <summary>Events in the order they arrived, with the thread each arrived on.</summary>
    protected ConcurrentQueue<(string Name, int Thread)> Events { get; } = new();

    protected string[] EventNames => [.. Events.Select(e => e.Name)];

    protected void Record(string name) => Events.Enqueue((name, Environment.CurrentManagedThreadId));

    protected static void Click(AdButton? button) => AdNetwork.Display.Click(button!.Value.Rect.center);

    protected static void ClickAt(float x, float y) => AdNetwork.Display.Click(new Vector2(x, y));
}
