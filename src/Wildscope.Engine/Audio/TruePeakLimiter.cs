namespace Wildscope.Engine;

/// <summary>
/// Holds stereo under a true-peak ceiling. Each frame's true peak (<see cref="TruePeak"/>) asks
/// for a gain; the gain taken is the lowest asked for over a window round the frame, released
/// smoothly and then averaged over <see cref="Smooth"/> frames, so it is already down when a peak
/// arrives and never steps. Looking ahead costs <see cref="Latency"/> frames of delay.
/// </summary>
internal sealed class TruePeakLimiter
{
    /// <summary>Frames of the gain's average: long enough that its change does not itself make peaks.</summary>
    private const int Smooth = 32;

    /// <summary>Frames each side of a frame over which its lowest gain is held: the average's half and the interpolator's reach.</summary>
    private const int Hold = Smooth / 2 + TruePeak.Reach;

    /// <summary>Frames from a frame going in to it coming out.</summary>
    public const int Latency = TruePeak.Reach + Hold + Smooth / 2;

    private const int Size = 128;
    private const int Mask = Size - 1;

    private readonly float _ceiling;
    private readonly float _recovery;
    private readonly float[] _left = new float[Size];
    private readonly float[] _right = new float[Size];
    private readonly float[] _asked = new float[Size];
    private readonly float[] _held = new float[Size];
    private double _sum = Smooth;
    private float _released = 1f;
    private long _frame;

    public TruePeakLimiter(float ceiling, float releaseSeconds, int rate)
    {
        _ceiling = ceiling;
        _recovery = 1f - MathF.Exp(-1f / (releaseSeconds * rate));
        Array.Fill(_asked, 1f);
        Array.Fill(_held, 1f);
    }

    /// <summary>Takes in the next frame and gives back the one <see cref="Latency"/> frames before it, limited.</summary>
    public void Process(ref float left, ref float right)
    {
        var t = _frame++;
        _left[t & Mask] = left;
        _right[t & Mask] = right;

        var peakAt = t - TruePeak.Reach;
        var peak = MathF.Max(
            MathF.Max(MathF.Abs(_left[peakAt & Mask]), MathF.Abs(_right[peakAt & Mask])),
            MathF.Max(TruePeak.Between(_left, peakAt, Mask), TruePeak.Between(_right, peakAt, Mask)));
        _asked[peakAt & Mask] = peak > _ceiling ? _ceiling / peak : 1f;

        var heldAt = peakAt - Hold;
        var lowest = 1f;
        for (var k = heldAt - Hold; k <= peakAt; k++)
        {
            lowest = MathF.Min(lowest, _asked[k & Mask]);
        }
        _released = MathF.Min(lowest, _released + (1f - _released) * _recovery);
        _sum += _released - _held[(heldAt - Smooth) & Mask];
        _held[heldAt & Mask] = _released;

        var outAt = heldAt - Smooth / 2;
        var gain = (float)(_sum / Smooth);
        left = Math.Clamp(_left[outAt & Mask] * gain, -_ceiling, _ceiling);
        right = Math.Clamp(_right[outAt & Mask] * gain, -_ceiling, _ceiling);
    }
}
