using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>
/// Runs the real game without a window: a fresh runtime with the game's scenes, a preference store
/// (in a data folder, or in memory), frames stepped at a chosen real time each. Tests and the
/// command line's --headless mode drive the game through this.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly List<Uri> _openedUrls = [];

    private HeadlessGame(Runtime runtime, string? dataDir, ScriptedInputSource input, HeadlessAudioBackend speaker)
    {
        Runtime = runtime;
        DataDir = dataDir;
        InputScript = input;
        Speaker = speaker;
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

    /// <summary>The scripted devices the game reads; what is set shows from the next stepped frame.</summary>
    public ScriptedInputSource InputScript { get; }

    /// <summary>The silent audio output, which writes down every play and stop.</summary>
    public HeadlessAudioBackend Speaker { get; }

    /// <summary>The clip names of every sound played so far, in order.</summary>
    public IEnumerable<string> Heard => Speaker.Heard;

    /// <summary>What OnGUI behaviours drew in the last stepped frame.</summary>
    public IReadOnlyList<OverlayCommand> OverlayCommands => Overlay.Commands;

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
        var input = new ScriptedInputSource();
        Input.UseSource(new AdInputFilter(input));
        var speaker = Audio.UseHeadless();
        var runtime = WildscopeGame.StartRun(scene, dataDir, prefs);
        var game = new HeadlessGame(runtime, dataDir, input, speaker);
        Application.urlHandler = game._openedUrls.Add;
        return game;
    }

    /// <summary>The web addresses the game asked to open, oldest first; a headless run opens none of them.</summary>
    public IReadOnlyList<Uri> OpenedUrls => _openedUrls;

    /// <summary>The bot that plays this run, once started; it looks at the game before every stepped frame.</summary>
    public Autoplay? Bot { get; private set; }

    /// <summary>Hands the scripted devices to the bot: from the next stepped frame on, it plays.</summary>
    public Autoplay StartAutoplay(int seed = 7, BotSkill? skill = null)
    {
        Bot = new Autoplay(InputScript, seed, skill);
        return Bot;
    }

    /// <summary>Runs frames, each of dt real seconds (FrameDelta by default).</summary>
    public void Step(int frames = 1, float? dt = null)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(dt ?? FrameDelta);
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
            Frame(dt ?? FrameDelta);
        }
        return condition();
    }

    /// <summary>Runs frames covering this many real seconds.</summary>
    public void StepSeconds(float seconds, float? dt = null)
    {
        var step = dt ?? FrameDelta;
        Step((int)MathF.Ceiling(seconds / step - 1e-4f), step);
    }

    /// <summary>
    /// Clicks a widget as a player would: moves the pointer to the centre of the named active object's
    /// box, presses in one frame and releases in the next (two frames stepped), through the real hit
    /// test. True when the press went to that object (or the widget it belongs to); false when the
    /// object is missing, not under a canvas, or covered by something else.
    /// </summary>
    public bool Click(string objectName)
    {
        var target = Find(objectName);
        if (target == null || UISystem.ScreenRect(target) is not { } box)
        {
            return false;
        }
        InputScript.MovePointer(box.center);
        InputScript.HoldMouse(0);
        Step();
        var pressed = EventSystem.current.pressedObject;
        InputScript.ReleaseMouse(0);
        Step();
        return pressed != null && target.transform.IsChildOf(pressed.transform);
    }

    /// <summary>Holds a key for the next stepped frame only: it reads as down in that frame and up in the one after.</summary>
    public void PressKey(KeyCode key) => InputScript.Tap(key);

    /// <summary>Holds a key from the next stepped frame until released.</summary>
    public void HoldKey(KeyCode key) => InputScript.Hold(key);

    public void ReleaseKey(KeyCode key) => InputScript.Release(key);

    /// <summary>Holds a mouse button (0 left, 1 right, 2 middle) from the next stepped frame until released.</summary>
    public void HoldMouse(int button = 0) => InputScript.HoldMouse(button);

    public void ReleaseMouse(int button = 0) => InputScript.ReleaseMouse(button);

    /// <summary>Moves the pointer to a screen position in pixels (origin top left).</summary>
    public void MovePointer(Vector2 position) => InputScript.MovePointer(position);

    /// <summary>
    /// Drags with the left button: presses at from, moves to to in even steps over the given number
    /// of frames, and releases there (frames + 2 frames stepped).
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        var steps = Math.Max(1, frames);
        InputScript.MovePointer(from);
        InputScript.HoldMouse(0);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            InputScript.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        InputScript.ReleaseMouse(0);
        Step();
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

    private void Frame(float dt)
    {
        Bot?.BeforeFrame();
        Runtime.Frame(dt);
    }

    /// <summary>Ends the run as closing the window would: OnApplicationQuit, then the store is closed.</summary>
    public void Dispose()
    {
        Runtime.Quit();
        Prefs.Close();
    }
}
