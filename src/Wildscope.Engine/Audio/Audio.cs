namespace Wildscope.Engine;

/// <summary>
/// The process's sound output. The host opens its device once before the first scene; when none can
/// be opened the game goes on silently with one log line. Runtime resets keep the output; the old
/// runtime's <see cref="AudioSystem"/> stops what it was playing.
/// </summary>
public static class Audio
{
    /// <summary>Where sources play; a silent recorder until the host installs its device.</summary>
    public static IAudioBackend backend { get; private set; } = new HeadlessAudioBackend();

    /// <summary>Opens a backend and plays through it; falls back to a silent one (logging why) when it cannot open.</summary>
    public static void Use(IAudioBackend candidate)
    {
        string? reason = null;
        try
        {
            if (candidate.Open())
            {
                backend = candidate;
                return;
            }
        }
        catch (Exception e)
        {
            reason = e.Message;
        }
        Log.Warning(reason == null
            ? "No audio device could be opened; the game runs without sound"
            : $"No audio device could be opened ({reason}); the game runs without sound");
        backend = new HeadlessAudioBackend();
    }

    /// <summary>Installs a fresh headless recorder (tests and headless runs) and returns it for reading what was heard.</summary>
    public static HeadlessAudioBackend UseHeadless()
    {
        var recorder = new HeadlessAudioBackend();
        backend = recorder;
        return recorder;
    }
}
