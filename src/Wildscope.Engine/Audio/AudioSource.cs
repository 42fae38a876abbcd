namespace Wildscope.Engine;

/// <summary>
/// Plays clips from a scene object. <see cref="Play"/> plays <see cref="clip"/> (restarting it if
/// it was playing, resuming it if paused); <see cref="PlayOneShot"/> layers extra sounds that
/// overlap freely; <see cref="Stop"/>, <see cref="Pause"/> and <see cref="UnPause"/> act on all of
/// them. Sound runs in real time: the time scale does not slow it, pitch does. With
/// <see cref="playOnAwake"/> the clip starts whenever the source is enabled; disabling stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Lowest and highest playback rate a source accepts.</summary>
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private const int NoVoice = 0;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? clip;

    /// <summary>Plays the clip over and over until stopped.</summary>
    public bool loop;

    /// <summary>Plays the clip each time the source becomes enabled on an active object.</summary>
    public bool playOnAwake = true;

    private float _volume = 1f;
    private float _pitch = 1f;

    // Room for a few overlapping one-shots from the start: the first hit sound of an animal's source
    // should not be the moment its list is made.
    [NonCloned]
    private readonly List<OneShot> _oneShots = new(4);

    [NonCloned]
    private int _voice = NoVoice;

    [NonCloned]
    private MainState _state;

    [NonCloned]
    private float _time;

    private enum MainState
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>Loudness 0..1 (clamped), applied at once to what is sounding.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value) || Mathf.Clamp01(value) == _volume)
            {
                return;
            }
            _volume = Mathf.Clamp01(value);
            var backend = Audio.backend;
            if (_voice != NoVoice)
            {
                backend.SetVolume(_voice, _volume);
            }
            foreach (var shot in _oneShots)
            {
                backend.SetVolume(shot.Voice, _volume * shot.Scale);
            }
        }
    }

    /// <summary>Playback rate (1 normal), clamped to <see cref="MinPitch"/>..<see cref="MaxPitch"/>, applied at once to what is sounding.</summary>
    public float pitch
    {
        get => _pitch;
        set
        {
            if (float.IsNaN(value) || Math.Clamp(value, MinPitch, MaxPitch) == _pitch)
            {
                return;
            }
            _pitch = Math.Clamp(value, MinPitch, MaxPitch);
            var backend = Audio.backend;
            if (_voice != NoVoice)
            {
                backend.SetPitch(_voice, _pitch);
            }
            foreach (var shot in _oneShots)
            {
                backend.SetPitch(shot.Voice, _pitch);
            }
        }
    }

    /// <summary>True while the clip or a one-shot is sounding (not paused, not stopped, not run out).</summary>
    public bool isPlaying => _state == MainState.Playing || _oneShots.Exists(s => !s.Paused);

    /// <summary>The play position in the clip in seconds; setting it while the clip plays jumps there.</summary>
    public float time
    {
        get => _time;
        set
        {
            _time = clip == null || !float.IsFinite(value) ? 0f : Math.Clamp(value, 0f, clip.length);
            if (_voice == NoVoice)
            {
                return;
            }
            Audio.backend.Stop(_voice);
            _voice = _state == MainState.Playing ? StartMain(_time) : NoVoice;
        }
    }

    /// <summary>Plays the clip from the start (from <see cref="time"/> when stopped), or resumes it when paused; nothing when disabled or without a clip.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled || clip == null || clip.samples == 0)
        {
            return;
        }
        if (_state == MainState.Paused)
        {
            UnPause();
            return;
        }
        if (_voice != NoVoice)
        {
            Audio.backend.Stop(_voice);
            _time = 0f;
        }
        _voice = StartMain(_time);
        _state = MainState.Playing;
        AudioSystem.Current.Track(this);
    }

    /// <summary>Plays a clip once over whatever is sounding, at the source's volume × volumeScale.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot == null)
        {
            Log.Error($"{name}: PlayOneShot was given no clip");
            return;
        }
        if (!isActiveAndEnabled || shot.samples == 0)
        {
            return;
        }
        var scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f;
        var voice = Audio.backend.Play(new VoiceStart(shot, _volume * scale, _pitch, false, 0f, name, OneShot: true));
        _oneShots.Add(new OneShot(voice, scale, shot.length));
        AudioSystem.Current.Track(this);
    }

    /// <summary>Stops the clip and every one-shot; the position goes back to the start.</summary>
    public void Stop()
    {
        var backend = Audio.backend;
        if (_voice != NoVoice)
        {
            backend.Stop(_voice);
        }
        foreach (var shot in _oneShots)
        {
            backend.Stop(shot.Voice);
        }
        _oneShots.Clear();
        _voice = NoVoice;
        _state = MainState.Stopped;
        _time = 0f;
    }

    /// <summary>Holds the clip and every one-shot where they are.</summary>
    public void Pause()
    {
        var backend = Audio.backend;
        if (_state == MainState.Playing)
        {
            _state = MainState.Paused;
            backend.Pause(_voice);
        }
        for (var i = 0; i < _oneShots.Count; i++)
        {
            if (!_oneShots[i].Paused)
            {
                backend.Pause(_oneShots[i].Voice);
                _oneShots[i] = _oneShots[i] with { Paused = true };
            }
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> held; nothing when not paused.</summary>
    public void UnPause()
    {
        var backend = Audio.backend;
        if (_state == MainState.Paused)
        {
            _state = MainState.Playing;
            if (_voice == NoVoice)
            {
                _voice = StartMain(_time);
            }
            else
            {
                backend.Resume(_voice);
            }
        }
        for (var i = 0; i < _oneShots.Count; i++)
        {
            if (_oneShots[i].Paused)
            {
                backend.Resume(_oneShots[i].Voice);
                _oneShots[i] = _oneShots[i] with { Paused = false };
            }
        }
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>Moves the positions on by dt real seconds; false once nothing is left sounding or paused.</summary>
    internal bool Advance(float dt)
    {
        var backend = Audio.backend;
        if (_state == MainState.Playing && clip != null)
        {
            _time += dt * _pitch;
            if (_time >= clip.length)
            {
                if (loop && clip.length > 0f)
                {
                    _time %= clip.length;
                }
                else
                {
                    backend.End(_voice);
                    _voice = NoVoice;
                    _state = MainState.Stopped;
                    _time = 0f;
                }
            }
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var shot = _oneShots[i];
            if (shot.Paused)
            {
                continue;
            }
            var left = shot.Remaining - dt * _pitch;
            if (left > 0f)
            {
                _oneShots[i] = shot with { Remaining = left };
            }
            else
            {
                backend.End(shot.Voice);
                _oneShots.RemoveAt(i);
            }
        }
        return _state != MainState.Stopped || _oneShots.Count > 0;
    }

    private int StartMain(float at) => Audio.backend.Play(new VoiceStart(clip!, _volume, _pitch, loop, at, name, OneShot: false));

    private readonly record struct OneShot(int Voice, float Scale, float Remaining, bool Paused = false);
}
