namespace Wildscope.Engine;

/// <summary>Pitch curves for a <see cref="Throat"/>: a pitch in Hz for a time in seconds.</summary>
public static class PitchContour
{
    /// <summary>
    /// Through (seconds, Hz) points in time order, easing between neighbours along a musical
    /// (logarithmic) scale; held flat before the first point and after the last.
    /// </summary>
    public static Func<float, float> Through(params (float At, float Hz)[] points)
    {
        if (points.Length == 0)
        {
            throw new ArgumentException("A contour needs a point.", nameof(points));
        }
        var logs = points.Select(p => MathF.Log(MathF.Max(1f, p.Hz))).ToArray();
        return t =>
        {
            if (t <= points[0].At)
            {
                return points[0].Hz;
            }
            for (var i = 1; i < points.Length; i++)
            {
                if (t < points[i].At)
                {
                    var k = (t - points[i - 1].At) / MathF.Max(1e-6f, points[i].At - points[i - 1].At);
                    k = k * k * (3f - 2f * k);
                    return MathF.Exp(logs[i - 1] + (logs[i] - logs[i - 1]) * k);
                }
            }
            return points[^1].Hz;
        };
    }

    /// <summary>A contour with a slow vibrato on it: depth as a fraction of the pitch, at a rate in Hz.</summary>
    public static Func<float, float> WithVibrato(this Func<float, float> contour, float depth, float rate) =>
        t => contour(t) * (1f + depth * MathF.Sin(2f * MathF.PI * rate * t));
}
