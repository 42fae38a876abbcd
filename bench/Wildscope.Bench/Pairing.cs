namespace Wildscope.Bench;

/// <summary>Which copy of the game a paired run starts.</summary>
public enum PairedBuild
{
    Baseline,
    Current,
}

/// <summary>
/// The arithmetic of a paired comparison: the order the two builds take turns in, a frame rate
/// from the renderer's count over one start, and the ratio of the two builds run by run.
/// </summary>
public static class Pairing
{
    /// <summary>
    /// The builds in a run's order: they alternate, and which goes first swaps from run to run
    /// (A B, B A, A B...), so a machine whose load drifts during the session favours neither.
    /// </summary>
    public static PairedBuild[] Order(int run) =>
        run % 2 == 0 ? [PairedBuild.Baseline, PairedBuild.Current] : [PairedBuild.Current, PairedBuild.Baseline];

    /// <summary>
    /// Frames a second of one start from the renderer's own count, one figure per period of that
    /// many seconds: the periods before <paramref name="skipFrames"/> frames were shown (the start
    /// and the view settling) and the last one (cut short by the quit) left out. Null when no whole
    /// period is left.
    /// </summary>
    public static double? Rate(IReadOnlyList<double> perPeriod, double period, int skipFrames)
    {
        var shown = 0.0;
        var first = 0;
        while (first < perPeriod.Count && shown < skipFrames)
        {
            shown += perPeriod[first++] * period;
        }
        var timed = perPeriod.Skip(first).SkipLast(1).ToList();
        return timed.Count == 0 ? null : timed.Average();
    }

    /// <summary>The current build's rate over the baseline's, for each run where both were measured.</summary>
    public static List<double> Ratios(IReadOnlyList<double?> baseline, IReadOnlyList<double?> current) =>
        [.. baseline.Zip(current).Where(pair => pair.First != null && pair.Second != null).Select(pair => pair.Second!.Value / pair.First!.Value)];
}
