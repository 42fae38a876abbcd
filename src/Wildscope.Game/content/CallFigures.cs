using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Whether an animal's call carries over the valley's wind: the call rendered as the listener hears
/// it from some metres ahead (its distance's level and air), against the wind bed at a volume, each
/// as mean power over the call's own band: the third-octaves within 10 dB of its strongest.
/// </summary>
public static class CallFigures
{
    /// <summary>How far under its strongest band a band still counts as the call's.</summary>
    private const float BandReach = 10f;

    /// <summary>The wind bed's mean power in each third-octave band over one pass of its loop, at a volume.</summary>
    public static double[] Wind(float windVolume) =>
        Power(Mono(OfflineRender.Of(Sounds.Ambience.length, new VoiceStart(Sounds.Ambience, windVolume, 1f, true, 0f, "Wind", false, AudioBus.Ambience))), AudioMixer.OutputRate);

    /// <summary>The call's power over its band less the wind's (from <see cref="Wind"/>) over the same band, in dB: above 0 it is heard over the wind.</summary>
    public static float OverWind(AudioClip call, float metres, float minDistance, float maxDistance, double[] windBands)
    {
        var place = SpatialModel.Place(new Vector3(0f, 0f, -metres), Vector3.Zero, Vector3.UnitX, -Vector3.UnitZ, minDistance, maxDistance);
        var heard = Mono(OfflineRender.Of(call.length, new VoiceStart(call, 1f, 1f, false, 0f, call.name, true, Place: place)));
        var callBands = Power(heard, AudioMixer.OutputRate);
        var strongest = callBands.Max();
        double callPower = 0, windPower = 0;
        for (var band = 0; band < ThirdOctaveBands.Count; band++)
        {
            if (10f * MathF.Log10((float)(callBands[band] / strongest)) >= -BandReach)
            {
                callPower += callBands[band];
                windPower += windBands[band];
            }
        }
        return 10f * MathF.Log10((float)(callPower / windPower));
    }

    /// <summary>Each third-octave band's mean power per sample.</summary>
    private static double[] Power(float[] mono, int rate)
    {
        var levels = ThirdOctaveBands.Of(mono, rate);
        var total = mono.Sum(s => (double)s * s) / mono.Length;
        return [.. levels.Select(l => total * Math.Pow(10.0, l / 10.0))];
    }

    /// <summary>The two channels' mean, what a centred voice puts in each.</summary>
    private static float[] Mono(float[] stereo)
    {
        var mono = new float[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++)
        {
            mono[i] = 0.5f * (stereo[2 * i] + stereo[2 * i + 1]);
        }
        return mono;
    }
}
