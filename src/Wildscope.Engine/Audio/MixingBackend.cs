namespace Wildscope.Engine;

/// <summary>
/// A backend that mixes in managed code through an <see cref="AudioMixer"/>. The game's thread posts
/// requests; whoever pulls the sound (the device's thread, or a test rendering offline) takes them
/// in at the start of each <see cref="Render"/>, so neither waits on the other for longer than a swap.
/// </summary>
public class MixingBackend : IAudioBackend
{
    private readonly AudioMixer _mixer = new();
    private readonly object _gate = new();
    // Room for a busy frame's requests up front: growing would allocate in the middle of play.
    private List<Request> _posted = new(256);
    private List<Request> _taking = new(256);
    private int _nextVoice;
    private int _busRevision = -1;
    private float _master = -1f;

    /// <summary>The mixer, for a test reading its state between renders on its own thread.</summary>
    public AudioMixer Mixer => _mixer;

    public virtual bool Open() => true;

    public virtual void Close() => Post(new Request(Kind.StopAll, 0));

    public int Play(VoiceStart start)
    {
        var voice = Interlocked.Increment(ref _nextVoice);
        Post(new Request(Kind.Start, voice, start));
        return voice;
    }

    public void Stop(int voice) => Post(new Request(Kind.Stop, voice));

    // The engine's clock and the mix's reach a clip's end at nearly the same moment; the mix frees its own.
    public void End(int voice)
    {
    }

    public void Pause(int voice) => Post(new Request(Kind.Pause, voice));

    public void Resume(int voice) => Post(new Request(Kind.Resume, voice));

    public void SetVolume(int voice, float volume) => Post(new Request(Kind.Volume, voice, Value: volume));

    public void SetPitch(int voice, float pitch) => Post(new Request(Kind.Pitch, voice, Value: pitch));

    public void Place(int voice, VoicePlace place) => Post(new Request(Kind.Place, voice, Place: place));

    /// <summary>Once a frame: hands the master volume and the buses on when they changed.</summary>
    public virtual void Update()
    {
        if (_master != AudioListener.volume)
        {
            _master = AudioListener.volume;
            Post(new Request(Kind.Master, 0, Value: _master));
        }
        if (_busRevision != AudioBuses.revision)
        {
            _busRevision = AudioBuses.revision;
            for (var bus = 0; bus < AudioBuses.Count; bus++)
            {
                Post(new Request(Kind.Bus, bus, Value: AudioBuses.Gain((AudioBus)bus)));
            }
        }
    }

    /// <summary>Takes in what was posted and mixes the next frames into interleaved stereo.</summary>
    public void Render(Span<float> stereo)
    {
        lock (_gate)
        {
            (_posted, _taking) = (_taking, _posted);
        }
        foreach (var request in _taking)
        {
            Apply(request);
        }
        _taking.Clear();
        _mixer.Render(stereo);
    }

    private void Post(Request request)
    {
        lock (_gate)
        {
            _posted.Add(request);
        }
    }

    private void Apply(Request r)
    {
        switch (r.What)
        {
            case Kind.Start:
                _mixer.Start(r.Voice, r.Start);
                break;
            case Kind.Stop:
                _mixer.Stop(r.Voice);
                break;
            case Kind.Pause:
                _mixer.Pause(r.Voice);
                break;
            case Kind.Resume:
                _mixer.Resume(r.Voice);
                break;
            case Kind.Volume:
                _mixer.SetVolume(r.Voice, r.Value);
                break;
            case Kind.Pitch:
                _mixer.SetPitch(r.Voice, r.Value);
                break;
            case Kind.Place:
                _mixer.Place(r.Voice, r.Place);
                break;
            case Kind.Master:
                _mixer.SetMaster(r.Value);
                break;
            case Kind.Bus:
                _mixer.SetBus((AudioBus)r.Voice, r.Value);
                break;
            case Kind.StopAll:
                _mixer.StopAll();
                break;
        }
    }

    private enum Kind
    {
        Start,
        Stop,
        Pause,
        Resume,
        Volume,
        Pitch,
        Place,
        Master,
        Bus,
        StopAll,
    }

    private readonly record struct Request(Kind What, int Voice, VoiceStart Start = default, float Value = 0f, VoicePlace Place = default);
}
