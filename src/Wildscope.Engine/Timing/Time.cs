namespace Wildscope.Engine;

/// <summary>
/// Frame and game times, written by the runtime at the start of each frame and read by everyone
/// else. Game time is real time multiplied by <see cref="timeScale"/>.
/// </summary>
public static class Time
{
    /// <summary>The longest real step one frame may take, so a stall does not jump the game.</summary>
    public const float MaxFrameStep = 1f / 3f;

    /// <summary>The most fixed steps one frame runs; the excess is dropped rather than spiralling.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    private static float _timeScale = 1f;

    /// <summary>Game speed factor: 1 while playing, 0 while frozen. Negative and non-finite values read as 0.</summary>
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Game seconds of this frame (the fixed step while inside FixedUpdate).</summary>
    public static float deltaTime { get; internal set; }

    /// <summary>Real seconds of this frame, clamped to <see cref="MaxFrameStep"/>.</summary>
    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>Game seconds per fixed step.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Game seconds since the runtime started.</summary>
    public static float time { get; internal set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public static float unscaledTime { get; internal set; }

    /// <summary>Game seconds at the start of the current fixed step.</summary>
    public static float fixedTime { get; internal set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public static int frameCount { get; internal set; }

    /// <summary>True while FixedUpdate and the physics step run.</summary>
    public static bool inFixedTimeStep { get; internal set; }

    internal static void Reset()
    {
        _timeScale = 1f;
        deltaTime = 0f;
        unscaledDeltaTime = 0f;
        fixedDeltaTime = 0.02f;
        time = 0f;
        unscaledTime = 0f;
        fixedTime = 0f;
        frameCount = 0;
        inFixedTimeStep = false;
    }
}
