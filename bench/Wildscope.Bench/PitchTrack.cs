using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Bench;

/// <summary>
/// A clip's pitch at evenly spread moments, from the autocorrelation of a 46 ms Hann-windowed frame
/// divided by the window's own (so long lags are not under-read): the shortest lag between 40 Hz
/// and 2.5 kHz within 10 % of the best peak (past the lobe round lag 0), where the frame repeats well (the best at least 0.45 of
/// its power); 0 where the frame is quiet or does not repeat (breath, noise).
/// </summary>
public static class PitchTrack
{
    private const int Frame = 2048;

    private static readonly double[] Hann = [.. Enumerable.Range(0, Frame).Select(i => 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Frame))];
    private static readonly double[] WindowSelf = Autocorrelation(Hann);

    public static float[] Of(AudioClip clip, int moments)
    {
        var data = clip.data;
        var loudest = 0.0;
        var frames = new double[moments][];
        for (var m = 0; m < moments; m++)
        {
            var centre = (int)((m + 0.5) / moments * data.Length);
            var frame = new double[Frame];
            for (var i = 0; i < Frame; i++)
            {
                var at = centre - Frame / 2 + i;
                frame[i] = at >= 0 && at < data.Length ? data[at] * Hann[i] : 0.0;
            }
            frames[m] = frame;
            loudest = Math.Max(loudest, frame.Sum(s => s * s));
        }
        return [.. frames.Select(f => Pitch(f, clip.frequency, loudest))];
    }

    private static float Pitch(double[] frame, int rate, double loudest)
    {
        var r = Autocorrelation(frame);
        if (r[0] < loudest * 0.01)
        {
            return 0f;
        }
        var high = rate / 40;
        var corrected = Enumerable.Range(0, high + 2).Select(lag => r[lag] / r[0] / (WindowSelf[lag] / WindowSelf[0])).ToArray();
        // Past the lobe round lag 0 (which any dull sound has), to the peaks of repetition.
        var low = Math.Max(rate / 2500, Array.FindIndex(corrected, c => c < 0.3));
        if (low <= 0)
        {
            return 0f;
        }
        var peaks = Enumerable.Range(low, high - low).Where(lag => corrected[lag] >= corrected[lag - 1] && corrected[lag] >= corrected[lag + 1]).ToList();
        var best = peaks.Count == 0 ? 0.0 : peaks.Max(lag => corrected[lag]);
        if (best < 0.45)
        {
            return 0f;
        }
        return rate / (float)peaks.First(lag => corrected[lag] >= best * 0.9);
    }

    /// <summary>The frame's autocorrelation at every lag, by way of its power spectrum.</summary>
    private static double[] Autocorrelation(double[] frame)
    {
        var bins = new Complex[Frame * 2];
        for (var i = 0; i < Frame; i++)
        {
            bins[i] = frame[i];
        }
        Fourier.Transform(bins);
        for (var i = 0; i < bins.Length; i++)
        {
            bins[i] = bins[i].Magnitude * bins[i].Magnitude;
        }
        Fourier.Transform(bins);
        return [.. bins.Take(Frame).Select(b => b.Real)];
    }
}
