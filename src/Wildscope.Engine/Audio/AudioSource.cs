namespace Wildscope.Engine;

/// <summary>
/// Plays clips from a scene object. <see cref="Play"/> plays <see cref="clip"/> (restarting it if
/// it was playing, resuming it if paused); <see cref="PlayOneShot"/> layers extra sounds that
/// overlap freely; <see cref="Stop"/>, <see cref="Pause"/> and <see cref="UnPause"/> act on all of
/// them. With <see cref="playOnAwake"/> the clip starts whenever the source is enabled; disabling
/// stops it. A source plays on a <see cref="bus"/> and starts nothing while that bus is muted. A
/// <see cref="spatial"/> one is heard from its object's place, followed while it plays. Sound runs
/// in real time at its pitch, except that a source of the world (effects, ambience) stands still
/// while game time does and drops in pitch in slow motion; music and buttons play on.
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

    /// <summary>The bus it is mixed on.</summary>
    public AudioBus bus = AudioBus.Effects;

    /// <summary>Heard from its object's place: level, pan and air follow the distance and bearing to the ears.</summary>
    public bool spatial;

    /// <summary>Metres within which a spatial source plays at full level; beyond, the level falls as the inverse of distance.</summary>
    public float minDistance = 5f;

    /// <summary>Metres beyond which a spatial source gets no quieter.</summary>
    public float maxDistance = 500f;

    /// <summary>
    /// Follows game time when on a bus of the world: still at time scale 0, lower in slow motion.
    /// Off for a source that sets its own pitch from the time scale itself.
    /// </summary>
    public bool followsGameTime = true;

    /// <summary>The lowest rate slow motion takes a world sound down to.</summary>
    public const float SlowestTimePitch = 0.5f;

    private float _volume = 1f;
    private float _pitch = 1f;

    [NonCloned]
    private VoicePlace _place = VoicePlace.Centre;

    [NonCloned]
    private float _timePitch = 1f;

    [NonCloned]
    private bool _frozen;

    // Room for a few overlapping one-shots from the start: the first overlapping sound of a source
    // should not be the moment its list is made.
    [NonCloned]
    private readonly List<OneShot> _oneShots = new(8);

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
            SendPitch();
        }
    }

    /// <summary>True while the clip or a one-shot is sounding (not paused, not stopped, not run out).</summary>
    public bool isPlaying => _state == MainState.Playing || _oneShots.Exists(s => !s.Paused);

    /// <summary>The rate the voices play at: the pitch, times what slow motion takes off.</summary>
    private float Rate => _pitch * _timePitch;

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
        if (!isActiveAndEnabled || clip == null || clip.samples == 0 || AudioBuses.IsMuted(bus))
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

    /// <summary>
    /// Plays a clip once over whatever is sounding, at the source's volume × volumeScale and its
    /// pitch × pitchScale, after a delay in seconds (a chorus of calls, an echo).
    /// </summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f, float pitchScale = 1f, float delay = 0f)
    {
        if (shot == null)
        {
            Log.Error($"{name}: PlayOneShot was given no clip");
            return;
        }
        if (!isActiveAndEnabled || shot.samples == 0 || AudioBuses.IsMuted(bus))
        {
            return;
        }
        var scale = float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f;
        var bend = float.IsFinite(pitchScale) ? Math.Clamp(pitchScale, MinPitch, MaxPitch) : 1f;
        var wait = float.IsFinite(delay) ? Math.Max(0f, delay) : 0f;
        Follow();
        var voice = Audio.backend.Play(new VoiceStart(shot, _volume * scale, Rate * bend, false, 0f, name, OneShot: true, bus, _place, wait));
        if (_frozen)
        {
            Audio.backend.Pause(voice);
        }
        // Remaining counts clip seconds at the source's pitch: the wait is held as that many too.
        _oneShots.Add(new OneShot(voice, scale, bend, shot.length / bend + wait * Rate));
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
            PauseUnlessFrozen(_voice);
        }
        for (var i = 0; i < _oneShots.Count; i++)
        {
            if (!_oneShots[i].Paused)
            {
                PauseUnlessFrozen(_oneShots[i].Voice);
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
                ResumeUnlessFrozen(_voice);
            }
        }
        for (var i = 0; i < _oneShots.Count; i++)
        {
            if (_oneShots[i].Paused)
            {
                ResumeUnlessFrozen(_oneShots[i].Voice);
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

    /// <summary>
    /// Once a frame and before each start: follows game time (holding the voices while it stands
    /// still, bending their pitch in slow motion) and, when spatial, the ears.
    /// </summary>
    internal void Follow()
    {
        var wasFrozen = _frozen;
        var wasPitch = _timePitch;
        FollowTime();
        if (_timePitch != wasPitch)
        {
            SendPitch();
        }
        if (_frozen != wasFrozen)
        {
            SendFrozen();
        }
        var place = PlaceNow();
        if (place != _place)
        {
            _place = place;
            SendPlace();
        }
    }

    /// <summary>Moves the positions on by dt real seconds; false once nothing is left sounding or paused.</summary>
    internal bool Advance(float dt)
    {
        var backend = Audio.backend;
        if (_frozen)
        {
            return _state != MainState.Stopped || _oneShots.Count > 0;
        }
        if (_state == MainState.Playing && clip != null)
        {
            _time += dt * Rate;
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
            var left = shot.Remaining - dt * Rate;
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

    private int StartMain(float at)
    {
        Follow();
        var voice = Audio.backend.Play(new VoiceStart(clip!, _volume, Rate, loop, at, name, OneShot: false, bus, _place));
        if (_frozen)
        {
            Audio.backend.Pause(voice);
        }
        return voice;
    }

    private void FollowTime()
    {
        var scale = Time.timeScale;
        var timed = followsGameTime && AudioBuses.IsWorld(bus);
        _frozen = timed && scale <= 0f;
        _timePitch = timed && !_frozen ? Math.Clamp(scale, SlowestTimePitch, 1f) : 1f;
    }

    private VoicePlace PlaceNow()
    {
        if (!spatial)
        {
            return VoicePlace.Centre;
        }
        // The ears may have moved (or a new scene begun) since the last frame's end.
        AudioListener.Follow(Camera.main);
        return AudioListener.PlaceOf(transform.position, minDistance, maxDistance);
    }

    private void SendPitch()
    {
        var backend = Audio.backend;
        if (_voice != NoVoice)
        {
            backend.SetPitch(_voice, Rate);
        }
        foreach (var shot in _oneShots)
        {
            backend.SetPitch(shot.Voice, Rate * shot.Bend);
        }
    }

    private void PauseUnlessFrozen(int voice)
    {
        if (!_frozen)
        {
            Audio.backend.Pause(voice);
        }
    }

    private void ResumeUnlessFrozen(int voice)
    {
        if (!_frozen)
        {
            Audio.backend.Resume(voice);
        }
    }

    private void SendPlace()
    {
        var backend = Audio.backend;
        if (_voice != NoVoice)
        {
            backend.Place(_voice, _place);
        }
        foreach (var shot in _oneShots)
        {
            backend.Place(shot.Voice, _place);
        }
    }

    /// <summary>Holds or lets go the voices that the source's own <see cref="Pause"/> has not paused.</summary>
    private void SendFrozen()
    {
        var backend = Audio.backend;
        if (_voice != NoVoice && _state == MainState.Playing)
        {
            Hold(backend, _voice);
        }
        foreach (var shot in _oneShots)
        {
            if (!shot.Paused)
            {
                Hold(backend, shot.Voice);
            }
        }
    }

    private void Hold(IAudioBackend backend, int voice)
    {
        if (_frozen)
        {
            backend.Pause(voice);
        }
        else
        {
            backend.Resume(voice);
        }
    }

    private readonly record struct OneShot(int Voice, float Scale, float Bend, float Remaining, bool Paused = false);
}
