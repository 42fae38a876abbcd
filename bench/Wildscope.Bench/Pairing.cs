namespace Wildscope.Bench;

/// <summary>Which copy of the game a paired run starts.</summary>
public enum PairedBuild
{
    Baseline,
    Current,
}

/// <summary>
/// The arithmetic of a paired comparison: the order the two builds take turns in, a frame rate
/// from two starts of the same view, and the ratio of the two builds run by run.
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
    /// Frames a second between two starts that differ only in how many frames they draw: the start-up,
    /// the scene's build and the quit are in both and cancel. Null when the longer start was not
    /// the slower one, a run the machine's noise swamped.
    /// </summary>
    public static double? Rate(int shortFrames, double shortSeconds, int longFrames, double longSeconds) =>
        longFrames > shortFrames && longSeconds > shortSeconds ? (longFrames - shortFrames) / (longSeconds - shortSeconds) : null;

    /// <summary>The current build's rate over the baseline's, for each run where both were measured.</summary>
    public static List<double> Ratios(IReadOnlyList<double?> baseline, IReadOnlyList<double?> current) =>
        [.. baseline.Zip(current).Where(pair => pair.First != null && pair.Second != null).Select(pair => pair.Second!.Value / pair.First!.Value)];
}
