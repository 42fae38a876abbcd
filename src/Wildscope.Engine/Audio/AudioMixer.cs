namespace Wildscope.Engine;

/// <summary>
/// Mixes voices into interleaved stereo at <see cref="OutputRate"/>. Each voice is resampled for its
/// pitch, filtered for its distance (two poles, 12 dB an octave above the air's cutoff), shelved
/// down in its highs as far as it is behind the head, faded in at its start and out at its end or
/// stop, weighted by its volume, its clip's gain, its distance and its bus, and panned with equal
/// power; a panned voice also reaches the far ear, weaker, a little later and duller, as round a head. The music bus
/// ducks under a clip that asks for it; the master volume scales the sum and a true-peak limiter
/// (looking <see cref="Latency"/> frames ahead, releasing smoothly) keeps the output, between its
/// samples too, under <see cref="Ceiling"/>. At most
/// <see cref="MaxVoices"/> voices sound together: a new one takes the place of the quietest, oldest
/// one-shot. Not thread-safe: one thread (the output's, or a test's) owns it.
/// </summary>
public sealed class AudioMixer
{
    public const int OutputRate = 44100;
    public const int MaxVoices = 32;

    /// <summary>The highest level the output reaches, between samples too (−1 dBTP).</summary>
    public const float Ceiling = 0.891f;

    /// <summary>Frames the output runs behind the voices: the limiter's look ahead.</summary>
    public const int Latency = TruePeakLimiter.Latency;

    /// <summary>What of a hard-panned voice reaches the far ear (−10 dB), in proportion to the pan.</summary>
    public const float Crossfeed = 0.316f;

    /// <summary>Seconds the far ear hears a panned voice after the near one: the way round the head.</summary>
    public const float CrossfeedDelay = 0.0003f;

    /// <summary>Where the head's shadow starts to dull what reaches the far ear, in Hz.</summary>
    public const float CrossfeedCutoff = 2000f;

    /// <summary>The gain of a voice's highs straight behind the head (−6 dB); ahead, 1.</summary>
    public const float BehindShelf = 0.5f;

    /// <summary>Where the shelf for a voice behind the head begins, in Hz.</summary>
    public const float ShelfCorner = 3000f;

    /// <summary>How far the music ducks under a ducking clip (−6 dB).</summary>
    public const float DuckDepth = 0.5f;

    private const int Slots = MaxVoices + 16;
    private const float StartFade = 0.0005f;
    private const float EndFade = 0.004f;
    private const float StopFade = 0.012f;
    private const float StealFade = 0.005f;
    private const float DuckHold = 0.25f;
    private const float DuckAttack = 0.02f;
    private const float DuckRelease = 1.2f;
    private const float LimiterRelease = 0.08f;

    /// <summary>Where the limiter holds the true peak: a little under the ceiling, for its interpolator's error.</summary>
    private const float LimiterTarget = 0.871f;
    private const float Quarter = MathF.PI / 4f;
    private const int CrossSlots = 32;
    private const int CrossMask = CrossSlots - 1;
    private static readonly int CrossFrames = (int)MathF.Round(CrossfeedDelay * OutputRate);
    private static readonly float CrossCoefficient = Coefficient(CrossfeedCutoff);
    private static readonly float ShelfCoefficient = Coefficient(ShelfCorner);

    private readonly Voice[] _voices = new Voice[Slots];
    private readonly float[] _busGain = [1f, 1f, 1f, 1f];
    private readonly TruePeakLimiter _limiter = new(LimiterTarget, LimiterRelease, OutputRate);
    private float _master = 1f;
    private float _masterNow = 1f;
    private float _duck = 1f;
    private int _duckHold;
    private long _clock;

    public AudioMixer()
    {
        for (var i = 0; i < Slots; i++)
        {
            _voices[i] = new Voice();
        }
    }

    /// <summary>Voices sounding or waiting to, not counting those fading out after a stop.</summary>
    public int ActiveVoices
    {
        get
        {
            var count = 0;
            foreach (var voice in _voices)
            {
                count += voice.InUse && !voice.Stopping ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>The music bus's duck gain now: 1 at rest, <see cref="DuckDepth"/> under a ducking clip.</summary>
    public float Duck => _duck;

    public bool IsSounding(int id) => Find(id) is { Stopping: false };

    /// <summary>The master volume, 0..1.</summary>
    public void SetMaster(float volume) => _master = Math.Clamp(volume, 0f, 1f);

    /// <summary>A bus's gain, 0..1 (0 while muted).</summary>
    public void SetBus(AudioBus bus, float gain) => _busGain[(int)bus] = Math.Clamp(gain, 0f, 1f);

    public void Start(int id, VoiceStart start)
    {
        var clip = start.Clip;
        var from = Math.Max(0f, start.StartTime) * clip.frequency;
        if (clip.samples == 0 || (from >= clip.samples && !start.Loop))
        {
            return;
        }
        if (ActiveVoices >= MaxVoices)
        {
            StealOne();
        }
        var voice = FreeSlot();
        voice.InUse = true;
        voice.Id = id;
        voice.Clip = clip;
        voice.Loop = start.Loop;
        voice.Bus = start.Bus;
        voice.Volume = Math.Clamp(start.Volume, 0f, 1f);
        voice.Pitch = Playable(start.Pitch);
        voice.Place = start.Place ?? VoicePlace.Centre;
        voice.Position = from % clip.samples;
        voice.Delay = (int)(Math.Max(0f, start.Delay) * OutputRate);
        voice.Fade = 0f;
        voice.FadeStep = 1f / (StartFade * OutputRate);
        voice.Stopping = false;
        voice.Paused = false;
        voice.Started = _clock;
        voice.Filtered = 0f;
        voice.Filtered2 = 0f;
        voice.Shelved = 0f;
        voice.CrossLow = 0f;
        voice.CrossAt = 0;
        Array.Clear(voice.Cross);
        var (left, right) = Targets(voice);
        voice.GainLeft = left;
        voice.GainRight = right;
        (voice.CrossLeft, voice.CrossRight) = CrossTargets(voice);
        voice.Shelf = ShelfOf(voice);
        voice.Coefficient = Coefficient(voice.Place.Cutoff);
        if (clip.ducksMusic)
        {
            _duckHold = (int)((DuckHold + Math.Max(0f, start.Delay)) * OutputRate);
        }
    }

    /// <summary>Fades a voice out quickly and frees it.</summary>
    public void Stop(int id)
    {
        if (Find(id) is { } voice)
        {
            FadeOut(voice, StopFade);
        }
    }

    /// <summary>Fades out everything.</summary>
    public void StopAll()
    {
        foreach (var voice in _voices)
        {
            if (voice.InUse)
            {
                FadeOut(voice, StopFade);
            }
        }
    }

    public void Pause(int id)
    {
        if (Find(id) is { } voice)
        {
            voice.Paused = true;
        }
    }

    public void Resume(int id)
    {
        if (Find(id) is { } voice)
        {
            voice.Paused = false;
        }
    }

    public void SetVolume(int id, float volume)
    {
        if (Find(id) is { } voice)
        {
            voice.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    public void SetPitch(int id, float pitch)
    {
        if (Find(id) is { } voice)
        {
            voice.Pitch = Playable(pitch);
        }
    }

    public void Place(int id, VoicePlace place)
    {
        if (Find(id) is { } voice)
        {
            voice.Place = place;
        }
    }

    /// <summary>Fills interleaved stereo frames (left, right) with the next stretch of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        if (frames == 0)
        {
            return;
        }
        UpdateDuck(frames);
        foreach (var voice in _voices)
        {
            if (voice.InUse && !voice.Paused)
            {
                MixVoice(voice, stereo, frames);
            }
        }
        var masterStep = (_master - _masterNow) / frames;
        for (var f = 0; f < frames; f++)
        {
            _masterNow += masterStep;
            var left = stereo[2 * f] * _masterNow;
            var right = stereo[2 * f + 1] * _masterNow;
            _limiter.Process(ref left, ref right);
            stereo[2 * f] = left;
            stereo[2 * f + 1] = right;
        }
        _masterNow = _master;
        _clock += frames;
    }

    private void MixVoice(Voice voice, Span<float> stereo, int frames)
    {
        var first = 0;
        if (voice.Delay > 0)
        {
            first = Math.Min(frames, voice.Delay);
            voice.Delay -= first;
            if (first == frames)
            {
                return;
            }
        }
        var clip = voice.Clip!;
        var data = clip.data;
        var length = data.Length;
        var step = voice.Pitch * clip.frequency / OutputRate;
        var endFade = EndFade * clip.frequency;
        var (targetLeft, targetRight) = Targets(voice);
        var count = frames - first;
        var stepLeft = (targetLeft - voice.GainLeft) / count;
        var stepRight = (targetRight - voice.GainRight) / count;
        var targetCoefficient = Coefficient(voice.Place.Cutoff);
        var stepCoefficient = (targetCoefficient - voice.Coefficient) / count;
        var (crossLeft, crossRight) = CrossTargets(voice);
        var stepCrossLeft = (crossLeft - voice.CrossLeft) / count;
        var stepCrossRight = (crossRight - voice.CrossRight) / count;
        var targetShelf = ShelfOf(voice);
        var stepShelf = (targetShelf - voice.Shelf) / count;
        var position = voice.Position;
        for (var f = first; f < frames; f++)
        {
            var i = (int)position;
            var fraction = (float)(position - i);
            var next = i + 1 < length ? data[i + 1] : voice.Loop ? data[0] : 0f;
            var sample = data[i] + (next - data[i]) * fraction;
            voice.Coefficient += stepCoefficient;
            voice.Filtered += voice.Coefficient * (sample - voice.Filtered);
            voice.Filtered2 += voice.Coefficient * (voice.Filtered - voice.Filtered2);
            sample = voice.Filtered2;
            if (!voice.Loop)
            {
                sample *= MathF.Min(1f, (float)(length - position) / endFade);
            }
            voice.Fade = Math.Clamp(voice.Fade + voice.FadeStep, 0f, 1f);
            sample *= voice.Fade;
            voice.Shelf += stepShelf;
            voice.Shelved += ShelfCoefficient * (sample - voice.Shelved);
            sample = voice.Shelved + voice.Shelf * (sample - voice.Shelved);
            voice.Cross[voice.CrossAt & CrossMask] = sample;
            voice.CrossLow += CrossCoefficient * (voice.Cross[(voice.CrossAt - CrossFrames) & CrossMask] - voice.CrossLow);
            voice.CrossAt++;
            voice.GainLeft += stepLeft;
            voice.GainRight += stepRight;
            voice.CrossLeft += stepCrossLeft;
            voice.CrossRight += stepCrossRight;
            stereo[2 * f] += sample * voice.GainLeft + voice.CrossLow * voice.CrossLeft;
            stereo[2 * f + 1] += sample * voice.GainRight + voice.CrossLow * voice.CrossRight;
            if (voice.Stopping && voice.Fade <= 0f)
            {
                voice.InUse = false;
                return;
            }
            position += step;
            if (position >= length)
            {
                if (!voice.Loop)
                {
                    voice.InUse = false;
                    return;
                }
                position %= length;
            }
        }
        voice.Position = position;
        voice.GainLeft = targetLeft;
        voice.GainRight = targetRight;
        voice.CrossLeft = crossLeft;
        voice.CrossRight = crossRight;
        voice.Shelf = targetShelf;
        voice.Coefficient = targetCoefficient;
    }

    /// <summary>What reaches each far ear: a voice panned right feeds the left, and the other way round.</summary>
    private (float Left, float Right) CrossTargets(Voice voice)
    {
        var cross = Crossfeed * LevelOf(voice);
        var pan = Math.Clamp(voice.Place.Pan, -1f, 1f);
        return (cross * MathF.Max(0f, pan), cross * MathF.Max(0f, -pan));
    }

    private static float ShelfOf(Voice voice) => 1f - (1f - BehindShelf) * Math.Clamp(voice.Place.Behind, 0f, 1f);

    private (float Left, float Right) Targets(Voice voice)
    {
        var gain = LevelOf(voice);
        var angle = (Math.Clamp(voice.Place.Pan, -1f, 1f) + 1f) * Quarter;
        return (gain * MathF.Cos(angle), gain * MathF.Sin(angle));
    }

    private float LevelOf(Voice voice)
    {
        var bus = _busGain[(int)voice.Bus] * (voice.Bus == AudioBus.Music ? _duck : 1f);
        return voice.Volume * voice.Clip!.gain * voice.Place.Gain * bus;
    }

    private void UpdateDuck(int frames)
    {
        var holding = _duckHold > 0;
        _duckHold = Math.Max(0, _duckHold - frames);
        var target = holding ? DuckDepth : 1f;
        var seconds = holding ? DuckAttack : DuckRelease;
        _duck = target + (_duck - target) * MathF.Exp(-frames / (seconds * OutputRate));
    }

    /// <summary>Makes room by fading out the one-shot that matters least: quiet and long-playing first.</summary>
    private void StealOne()
    {
        Voice? victim = null;
        var lowest = float.MaxValue;
        foreach (var voice in _voices)
        {
            if (!voice.InUse || voice.Stopping || voice.Loop)
            {
                continue;
            }
            var age = (_clock - voice.Started) / (float)OutputRate;
            var priority = LevelOf(voice) / (1f + age);
            if (priority < lowest)
            {
                lowest = priority;
                victim = voice;
            }
        }
        if (victim != null)
        {
            FadeOut(victim, StealFade);
        }
    }

    private Voice FreeSlot()
    {
        Voice? quietest = null;
        foreach (var voice in _voices)
        {
            if (!voice.InUse)
            {
                return voice;
            }
            if (voice.Stopping && (quietest == null || voice.Fade < quietest.Fade))
            {
                quietest = voice;
            }
        }
        // Every slot is taken, some by voices still fading: cut the faintest of those short.
        return quietest ?? _voices.Where(v => !v.Loop).MinBy(LevelOf) ?? _voices[0];
    }

    private static void FadeOut(Voice voice, float seconds)
    {
        if (voice.Paused || voice.Delay > 0)
        {
            // Nothing of it is sounding, so nothing needs to fade.
            voice.InUse = false;
            return;
        }
        voice.Stopping = true;
        voice.FadeStep = -1f / (seconds * OutputRate);
    }

    private Voice? Find(int id)
    {
        foreach (var voice in _voices)
        {
            if (voice.InUse && voice.Id == id)
            {
                return voice;
            }
        }
        return null;
    }

    private static float Playable(float pitch) => float.IsFinite(pitch) ? Math.Clamp(pitch, AudioSource.MinPitch, AudioSource.MaxPitch) : 1f;

    /// <summary>Each pole's coefficient for a cutoff; 1 (no filtering) for 0.</summary>
    private static float Coefficient(float cutoff) =>
        cutoff <= 0f ? 1f : 1f - MathF.Exp(-2f * MathF.PI * MathF.Min(cutoff, OutputRate / 2f) / OutputRate);

    private sealed class Voice
    {
        public bool InUse;
        public int Id;

        public AudioClip? Clip;
        public bool Loop;
        public AudioBus Bus;
        public float Volume;
        public float Pitch;
        public VoicePlace Place;
        public double Position;
        public int Delay;
        public float Fade;
        public float FadeStep;
        public bool Stopping;
        public bool Paused;
        public long Started;
        public float GainLeft;
        public float GainRight;
        public float Coefficient;
        public float Filtered;
        public float Filtered2;
        public float Shelf;
        public float Shelved;
        public float CrossLeft;
        public float CrossRight;
        public float CrossLow;
        public int CrossAt;
        public readonly float[] Cross = new float[CrossSlots];
    }
}
