namespace Wildscope.Engine;

/// <summary>
/// Plays nothing and writes down every request, so tests can assert what was heard. It also serves
/// as the silent output when a desktop has no audio device.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    /// <summary>How many requests stay recorded; older ones drop off the front, so long headless runs stay small.</summary>
    public const int MemoryLimit = 10_000;

    // Room for a long session's worth of sounds up front: the record grows in steps, and each step would
    // be an allocation in the middle of play.
    private readonly List<AudioEvent> _events = new(1024);
    private readonly Dictionary<int, VoiceStart> _voices = new(64);
    private int _nextVoice;

    /// <summary>Every request so far, oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>The clip names of every play and one-shot so far, in order.</summary>
    public IEnumerable<string> Heard => _events.Where(e => e.Kind is AudioEventKind.Play or AudioEventKind.OneShot).Select(e => e.Clip);

    /// <summary>The voices started and not yet stopped or ended (paused ones included), with their latest volume and pitch.</summary>
    public IEnumerable<VoiceStart> Voices => _voices.Values;

    public bool Open() => true;

    public int Play(VoiceStart start)
    {
        var voice = ++_nextVoice;
        _voices[voice] = start;
        Record(start.OneShot ? AudioEventKind.OneShot : AudioEventKind.Play, start);
        return voice;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var start))
        {
            Record(AudioEventKind.Stop, start);
        }
    }

    public void End(int voice) => _voices.Remove(voice);

    public void Pause(int voice) => RecordFor(voice, AudioEventKind.Pause);

    public void Resume(int voice) => RecordFor(voice, AudioEventKind.Resume);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var start))
        {
            _voices[voice] = start with { Volume = volume };
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var start))
        {
            _voices[voice] = start with { Pitch = pitch };
        }
    }

    public void Place(int voice, VoicePlace place)
    {
        if (_voices.TryGetValue(voice, out var start))
        {
            _voices[voice] = start with { Place = place };
        }
    }

    public void Update()
    {
    }

    public void Close() => _voices.Clear();

    /// <summary>Forgets what was heard so far.</summary>
    public void Clear() => _events.Clear();

    private void RecordFor(int voice, AudioEventKind kind)
    {
        if (_voices.TryGetValue(voice, out var start))
        {
            Record(kind, start);
        }
    }

    private void Record(AudioEventKind kind, VoiceStart start)
    {
        if (_events.Count == MemoryLimit)
        {
            _events.RemoveRange(0, MemoryLimit / 10);
        }
        _events.Add(new AudioEvent(kind, start.Clip.name, start.Source, start.Volume, start.Pitch, start.Loop, Time.frameCount));
    }
}
