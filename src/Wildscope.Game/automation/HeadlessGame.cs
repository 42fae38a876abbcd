using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>
/// Runs the real game without a window: a fresh runtime with the game's scenes, a preference store
/// (in a data folder, or in memory), frames stepped at a chosen real time each. Tests and the
/// command line's --headless mode drive the game through this.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private HeadlessGame(Runtime runtime, string? dataDir)
    {
        Runtime = runtime;
        DataDir = dataDir;
    }

    public Runtime Runtime { get; }

    /// <summary>The data folder holding the store, or null when the store is in memory.</summary>
    public string? DataDir { get; }

    /// <summary>Real seconds per stepped frame unless a step says otherwise.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    /// <summary>The loaded scene's name.</summary>
    public string SceneName => Runtime.ActiveSceneName;

    public float TimeScale => Time.timeScale;

    public int FrameCount => Time.frameCount;

    /// <summary>The log lines of this run, oldest first.</summary>
    public IReadOnlyList<LogLine> LogLines => Log.Lines;

    /// <summary>The error lines of this run.</summary>
    public IReadOnlyList<string> Errors => [.. Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text)];

    /// <summary>
    /// Starts the game at a scene. With a data folder the store is the real file there (so a second
    /// start reads what the first wrote); without one it is in memory. Seeds are written before the
    /// scene is built.
    /// </summary>
    public static HeadlessGame Start(string scene = WildscopeGame.FirstScene, string? dataDir = null, IEnumerable<KeyValuePair<string, PrefValue>>? prefs = null)
    {
        Log.ClearMemory();
        Screen.width = 1280;
        Screen.height = 720;
        var runtime = WildscopeGame.StartRun(scene, dataDir, prefs);
        return new HeadlessGame(runtime, dataDir);
    }

    /// <summary>Runs frames, each of dt real seconds (FrameDelta by default).</summary>
    public void Step(int frames = 1, float? dt = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Frame(dt ?? FrameDelta);
        }
    }

    /// <summary>Runs frames until the condition holds, at most maxFrames; true when it came to hold.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000, float? dt = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Runtime.Frame(dt ?? FrameDelta);
        }
        return condition();
    }

    /// <summary>Runs frames covering this many real seconds.</summary>
    public void StepSeconds(float seconds, float? dt = null)
    {
        var step = dt ?? FrameDelta;
        Step((int)MathF.Ceiling(seconds / step - 1e-4f), step);
    }

    /// <summary>An active object by name (or "Parent/Child" path).</summary>
    public GameObject? Find(string name) => GameObject.Find(name);

    /// <summary>A component on the active object of this name, or null.</summary>
    public T? Get<T>(string objectName) where T : class => Find(objectName)?.GetComponent<T>();

    /// <summary>True when some log line of this run has exactly this text.</summary>
    public bool Logged(string text) => Log.Contains(text);

    public int GetInt(string key, int defaultValue = 0) => Prefs.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Prefs.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Prefs.GetString(key, defaultValue);

    public bool HasKey(string key) => Prefs.HasKey(key);

    public void SetInt(string key, int value) => Prefs.SetInt(key, value);

    public void SetFloat(string key, float value) => Prefs.SetFloat(key, value);

    public void SetString(string key, string value) => Prefs.SetString(key, value);

    /// <summary>Ends the run as closing the window would: OnApplicationQuit, then the store is closed.</summary>
    public void Dispose()
    {
        Runtime.Quit();
        Prefs.Close();
    }
}
