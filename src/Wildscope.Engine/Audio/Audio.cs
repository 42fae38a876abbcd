using System.Globalization;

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

    /// <summary>
    /// Closes the device on the way out, waiting at most <paramref name="limit"/>: a device whose sound
    /// server went away while the game ran can block its close for ever, and a player must always be
    /// able to quit. A close that does not finish in time is left to the process's end, with one
    /// warning. True when the device closed.
    /// </summary>
    public static bool Close(TimeSpan limit)
    {
        var device = backend;
        backend = new HeadlessAudioBackend();
        var closing = new Thread(() => CloseQuietly(device)) { IsBackground = true, Name = "Audio close" };
        closing.Start();
        if (closing.Join(limit))
        {
            return true;
        }
        Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"The audio device did not close within {limit.TotalSeconds:0.#} s (its sound server may have gone away); the game quits without waiting for it"));
        return false;
    }

    private static void CloseQuietly(IAudioBackend device)
    {
        try
        {
            device.Close();
        }
        catch (Exception e)
        {
            Log.Warning($"The audio device failed to close: {e.Message}");
        }
    }

    /// <summary>Installs a fresh headless recorder (tests and headless runs) and returns it for reading what was heard.</summary>
    public static HeadlessAudioBackend UseHeadless()
    {
        var recorder = new HeadlessAudioBackend();
        backend = recorder;
        return recorder;
    }
}
