using Wildscope.Automation;

namespace Wildscope.Bench;

/// <summary>
/// The soak that the long test runs (two hours of game time, the bot playing through the menus),
/// reported as figures: the heap and working set after the warm-up, how far each rose after it,
/// the missions played and how long the run took.
/// </summary>
public static class SoakBench
{
    private const double GameMinutes = 120;
    private const double Megabyte = 1024 * 1024;

    public static void Run(ResultTable table)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wildscope-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var report = Soak.Run(GameMinutes, folder);
            if (report is not { BaselineHeapBytes: { } heap, BaselineWorkingSetBytes: { } workingSet })
            {
                table.NotMeasured("soak managed heap", "the run ended within its warm-up");
                return;
            }
            var note = $"{GameMinutes:0} min of game time, {report.Samples.Count} samples after a full collection";
            table.Add("soak managed heap after warm-up", heap / Megabyte, "MB", note);
            table.Add("soak managed heap growth after warm-up", 100 * report.HeapGrowth, "%", $"worst {SoakReport.WindowMinutes:0}-minute median over the first");
            table.Add("soak working set after warm-up", workingSet / Megabyte, "MB");
            table.Add("soak working set growth after warm-up", 100 * report.WorkingSetGrowth, "%");
            table.Add("soak missions", report.Missions, "", $"{report.Won} won, {report.Errors.Count} error lines");
            table.Add("soak wall time", report.Elapsed.TotalSeconds, "s");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
