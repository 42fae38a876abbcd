namespace Wildscope.Automation;

/// <summary>
/// What a soak saw: its memory samples, the missions the bot played and the error lines logged.
/// Growth is measured against the first sample taken after the warm-up, from the largest sample
/// after it, so a slow leak shows however the samples wobble; memory given back is no fault.
/// </summary>
public sealed record SoakReport(IReadOnlyList<SoakSample> Samples, double WarmUpMinutes, int Missions, int Won, IReadOnlyList<string> Errors, TimeSpan Elapsed)
{
    /// <summary>The sample the growth is measured from, or null when the run ended within its warm-up.</summary>
    public SoakSample? Baseline => Samples.Where(s => s.GameMinutes >= WarmUpMinutes).Select(s => (SoakSample?)s).FirstOrDefault();

    /// <summary>How far the managed heap rose above the baseline at worst, as a fraction (0.05 is 5 %).</summary>
    public double HeapGrowth => Growth(s => s.HeapBytes);

    /// <summary>How far the working set rose above the baseline at worst, as a fraction.</summary>
    public double WorkingSetGrowth => Growth(s => s.WorkingSetBytes);

    private double Growth(Func<SoakSample, long> measure)
    {
        if (Baseline is not { } baseline)
        {
            return 0;
        }
        var peak = Samples.Where(s => s.GameMinutes >= baseline.GameMinutes).Max(measure);
        return (double)peak / measure(baseline) - 1;
    }
}
