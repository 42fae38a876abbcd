namespace Wildscope.Engine;

/// <summary>
/// Where sound goes: the host's audio device, or nowhere. The engine keeps every source's state
/// (playing, position, end of a clip) itself and tells the backend only what to start, change and stop.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Opens the output once at start; false when there is no device (the engine then plays silently).</summary>
    bool Open();

    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(VoiceStart start);

    /// <summary>Stops a voice at once (a source's Stop, or its object going away).</summary>
    void Stop(int voice);

    /// <summary>Frees a voice that has played to its end.</summary>
    void End(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Volume 0..1 of a playing voice.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Playback rate of a playing voice (1 normal, 0.5 an octave down).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Where a playing voice sits for the ears (its distance gain, pan and air filter).</summary>
    void Place(int voice, VoicePlace place);

    /// <summary>Once per frame: feeds streams and frees voices that have ended.</summary>
    void Update();

    /// <summary>Stops everything and closes the device (the host calls this on exit).</summary>
    void Close();
}
