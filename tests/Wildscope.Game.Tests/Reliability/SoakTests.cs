using Wildscope.Automation;
using Xunit.Abstractions;

namespace Wildscope.Game.Tests.Reliability;

/// <summary>
/// Two hours of game time with the bot playing mission after mission through the menus: no error
/// line, and after the first ten minutes neither the managed heap (what is live after a full
/// collection) nor the working set rises more than 5 %, span by span (see <see cref="SoakReport"/>).
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    private const double GameMinutes = 120;
    private const double Flat = 0.05;

    [LongFact]
    public void Two_hours_of_autoplay_log_no_error_and_hold_memory_flat()
    {
        using var folder = new TempFolder();

        var report = Soak.Run(GameMinutes, folder.Path);

        foreach (var sample in report.Samples)
        {
            output.WriteLine($"{sample.GameMinutes,6:0.0} min  heap {sample.HeapBytes / 1e6,6:0.0} MB  committed {sample.CommittedBytes / 1e6,6:0.0} MB  working set {sample.WorkingSetBytes / 1e6,6:0.0} MB");
        }
        output.WriteLine($"{report.Missions} missions, {report.Won} won, in {report.Elapsed.TotalSeconds:0} s");
        Assert.Empty(report.Errors);
        Assert.NotNull(report.BaselineHeapBytes);
        Assert.True(report.Missions >= 100, $"only {report.Missions} missions in two hours");
        Assert.True(report.HeapGrowth <= Flat, $"the managed heap rose {report.HeapGrowth:P1} after the warm-up");
        Assert.True(report.WorkingSetGrowth <= Flat, $"the working set rose {report.WorkingSetGrowth:P1} after the warm-up");
    }
}
