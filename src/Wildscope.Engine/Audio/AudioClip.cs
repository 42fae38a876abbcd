namespace Wildscope.Engine;

/// <summary>A sound: mono samples from −1 to 1 at a sample rate, made in code (see <see cref="Synth"/>) or read from WAV bytes.</summary>
public sealed class AudioClip
{
    private static int _nextId;
    private readonly float[] _data;
    private float _gain = 1f;

    /// <summary>A clip over these samples (kept, not copied) at a rate in samples per second.</summary>
    public AudioClip(string name, float[] samples, int frequency)
    {
        this.name = name;
        _data = samples;
        this.frequency = Math.Max(1, frequency);
        Id = Interlocked.Increment(ref _nextId);
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Number of samples.</summary>
    public int samples => _data.Length;

    /// <summary>Duration in seconds.</summary>
    public float length => _data.Length / (float)frequency;

    /// <summary>The samples, −1 to 1.</summary>
    public ReadOnlySpan<float> data => _data;

    /// <summary>
    /// The level the mixer plays it at, set once from the clip's loudness so that every clip of a
    /// class sounds as loud as the class should; its samples keep their own peak.
    /// </summary>
    public float gain
    {
        get => _gain;
        set => _gain = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Lowers the music for a moment when it starts (a loud bang does).</summary>
    public bool ducksMusic { get; set; }

    /// <summary>A number unique within the process, so a backend can keep its own copy per clip.</summary>
    public int Id { get; }

    /// <summary>Reads a WAV file's bytes (8, 16, 24 or 32-bit PCM or 32-bit float, channels mixed to mono); null with a log line when they are not one.</summary>
    public static AudioClip? FromWav(string name, byte[] bytes)
    {
        if (WavReader.TryRead(bytes, out var samples, out var rate, out var problem))
        {
            return new AudioClip(name, samples, rate);
        }
        Log.Error($"Sound \"{name}\" cannot be read: {problem}");
        return null;
    }
}
