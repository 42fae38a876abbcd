using Wildscope.Engine;

namespace Wildscope.Engine.Tests;

/// <summary>Each test starts on a fresh runtime with an empty log and an in-memory store.</summary>
public abstract class EngineTest
{
    protected EngineTest()
    {
        Runtime = Runtime.Reset();
        Log.ClearMemory();
        Prefs.UseMemory();
    }

    protected Runtime Runtime { get; }

    /// <summary>Runs frames of dt real seconds each (1/60 by default).</summary>
    protected void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Frame(dt);
        }
    }

    protected static string[] Errors() => [.. Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text)];
}
