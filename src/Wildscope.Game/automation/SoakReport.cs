namespace Wildscope.Automation;

/// <summary>
/// What a soak saw: its memory samples, the missions the bot played and the error lines logged.
/// Growth compares spans of <see cref="WindowMinutes"/> after the warm-up by their medians: the
/// first span is the baseline and the worst later span counts. A single sample wobbles with what
/// the collector happens to keep committed; a span's median does not, while a leak still lifts it.
/// Memory given back is no fault.
/// </summary>
public sealed record SoakReport(IReadOnlyList<SoakSample> Samples, double WarmUpMinutes, int Missions, int Won, IReadOnlyList<string> Errors, TimeSpan Elapsed)
{
    public const double WindowMinutes = 10;

    /// <summary>The baseline span's median heap, or null when the run was too short to have one.</summary>
    public long? BaselineHeapBytes => Spans(s => s.HeapBytes) is [var first, ..] ? first : null;

    /// <summary>The baseline span's median working set, or null when the run was too short.</summary>
    public long? BaselineWorkingSetBytes => Spans(s => s.WorkingSetBytes) is [var first, ..] ? first : null;

    /// <summary>How far the managed heap rose above the baseline at worst, as a fraction (0.05 is 5 %).</summary>
    public double HeapGrowth => Growth(s => s.HeapBytes);

    /// <summary>How far the working set rose above the baseline at worst, as a fraction.</summary>
    public double WorkingSetGrowth => Growth(s => s.WorkingSetBytes);

    private double Growth(Func<SoakSample, long> measure)
    {
        var spans = Spans(measure);
        return spans.Count < 2 ? 0 : (double)spans.Skip(1).Max() / spans[0] - 1;
    }

    /// <summary>The median of each whole span after the warm-up, in order.</summary>
    private List<long> Spans(Func<SoakSample, long> measure)
    {
        var last = Samples.Count == 0 ? 0 : Samples[^1].GameMinutes;
        return Samples
            .Where(s => s.GameMinutes >= WarmUpMinutes)
            .GroupBy(s => (int)((s.GameMinutes - WarmUpMinutes) / WindowMinutes))
            .Where(g => WarmUpMinutes + (g.Key + 1) * WindowMinutes <= last + 1)
            .Select(g => Median(g.Select(measure)))
            .ToList();
    }

    private static long Median(IEnumerable<long> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
