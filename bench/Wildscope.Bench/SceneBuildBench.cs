using System.Diagnostics;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Bench;

/// <summary>
/// Time to build the hunting scene at the hardest level of the largest species: a fresh runtime and
/// in-memory store, then the scene's builder. The first build in the process (cold JIT) is reported
/// apart from the median of the later ones, which is what every mission after the first costs.
/// </summary>
public static class SceneBuildBench
{
    private const int Runs = 7;

    public static void Run(ResultTable table)
    {
        var first = Build();
        var later = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            later.Add(Build());
        }
        table.Add("hunting scene build, first in the process", first, "ms");
        table.AddRuns("hunting scene build", later, "ms", $"{Runs} builds after the first");
        Runtime.Reset();
    }

    private static double Build()
    {
        var start = Stopwatch.GetTimestamp();
        using var game = HeadlessGame.Start("GamePlay", prefs: MissionFrameBench.HardestHunt);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
