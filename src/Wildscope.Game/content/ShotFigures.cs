using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The figures a rifle's report is held to, read off its clip or its render: how fast the crack
/// rises, how its energy over 2 kHz in the first 10 ms stands to the boom's under 2 kHz in the
/// first 100 ms, and how much the output's limiter takes off a lone shot.
/// </summary>
public static class ShotFigures
{
    public const float Split = 2000f;
    public const float CrackSeconds = 0.01f;
    public const float BoomSeconds = 0.1f;

    /// <summary>The volume under which a lone shot never reaches the limiter: the reference its work is read against.</summary>
    private const float Untouched = 0.1f;

    /// <summary>
    /// Seconds the crack takes from a tenth of its level to within 3 dB of its loudest: its band
    /// over 2 kHz, as the RMS over a quarter of a millisecond.
    /// </summary>
    public static float RiseSeconds(AudioClip shot)
    {
        var rate = shot.frequency;
        var crack = shot.data[..(int)(CrackSeconds * rate)].ToArray().HighPass(Split).HighPass(Split);
        var window = Math.Max(1, rate / 4000);
        var envelope = new float[crack.Length];
        var sum = 0.0;
        for (var i = 0; i < crack.Length; i++)
        {
            sum += crack[i] * crack[i] - (i >= window ? crack[i - window] * crack[i - window] : 0f);
            envelope[i] = MathF.Sqrt((float)Math.Max(0.0, sum) / window);
        }
        var top = envelope.Max();
        var onset = Array.FindIndex(envelope, e => e > 0.1f * top);
        var near = Array.FindIndex(envelope, e => e >= 0.7071f * top);
        return (near - onset) / (float)rate;
    }

    /// <summary>The crack's energy over 2 kHz in the first 10 ms against the boom's under 2 kHz in the first 100 ms, in dB.</summary>
    public static float CrackOverBoom(AudioClip shot)
    {
        var rate = shot.frequency;
        var crack = BandEnergy.Between(shot.data[..(int)(CrackSeconds * rate)], rate, Split, rate / 2f);
        var boom = BandEnergy.Between(shot.data[..(int)(BoomSeconds * rate)], rate, 0f, Split);
        return 10f * MathF.Log10((float)(crack / boom));
    }

    /// <summary>
    /// In LU, how much quieter the limiter leaves a lone shot at full volume than it would be
    /// untouched (the same shot rendered far under the ceiling, brought back up).
    /// </summary>
    public static float LimiterWork(AudioClip shot)
    {
        var rate = AudioMixer.OutputRate;
        var untouched = Loudness.OfStereo(OfflineRender.Of(shot, Untouched), rate) - 20f * MathF.Log10(Untouched);
        return untouched - Loudness.OfStereo(OfflineRender.Of(shot), rate);
    }
}
