using System.Diagnostics;
using System.Globalization;
using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Scenes;

namespace Wildscope.Bench;

/// <summary>
/// Time to build the hunting scene at the hardest level of the largest species. The first build of
/// a session is taken in fresh child processes of this one: cold, as `--scene GamePlay` starts, and
/// as a player reaches it, after the splash (which prepares the hunting ground and the sounds in the
/// background), the menu and the loading panel (which makes the mission's scenery and models
/// ahead). The median of later builds in one process is what every mission after the first costs.
/// </summary>
public static class SceneBuildBench
{
    public const string ChildFlag = "--scene-build-child";

    private const int Runs = 7;
    private const int ChildRuns = 3;

    public static void Run(ResultTable table)
    {
        table.AddRuns("hunting scene build, first in a cold process", Children("cold"), "ms", $"{ChildRuns} processes");
        table.AddRuns("hunting scene build, first after the splash", Children("splash"), "ms", $"{ChildRuns} processes; on the player's road: the splash, the menu, the loading panel");
        Build();
        var later = new List<double>();
        for (var i = 0; i < Runs; i++)
        {
            later.Add(Build());
        }
        table.AddRuns("hunting scene build", later, "ms", $"{Runs} builds after the first");
        Runtime.Reset();
    }

    /// <summary>The child's side: one first build in this process, printed in milliseconds.</summary>
    public static void Child(string mode)
    {
        var elapsed = mode == "splash" ? AfterSplash() : Build();
        Console.WriteLine(elapsed.ToString(CultureInfo.InvariantCulture));
    }

    private static List<double> Children(string mode)
    {
        var self = Environment.ProcessPath!;
        List<string> args = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(SceneBuildBench).Assembly.Location] : [];
        args.AddRange([ChildFlag, mode]);
        var times = new List<double>();
        for (var i = 0; i < ChildRuns; i++)
        {
            using var child = Process.Start(new ProcessStartInfo(self, args) { RedirectStandardOutput = true })!;
            var output = child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            times.Add(double.Parse(output.Trim(), CultureInfo.InvariantCulture));
        }
        return times;
    }

    private static double Build()
    {
        var start = Stopwatch.GetTimestamp();
        using var game = HeadlessGame.Start("GamePlay", prefs: MissionFrameBench.HardestHunt);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // The player's road to the mission: the splash for its seconds of real time, with the sounds the
    // window host synthesises once its first frame is up; the menu; the loading panel, which has the
    // mission's scenery and the models it shares made ahead (answered here as a host without a GPU
    // answers it); then the mission's scene load and its first frame. Stepped faster than real time,
    // the build would be timed against the background work a player's splash has finished.
    private static double AfterSplash()
    {
        var shown = Stopwatch.StartNew();
        using var game = HeadlessGame.Start("Splash", prefs: MissionFrameBench.HardestHunt);
        var sounds = Task.Run(SoundWarmup.PrepareAll);
        game.StepSeconds(SplashScene.ShowTime + 1f);
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, SplashScene.ShowTime + 1f - shown.Elapsed.TotalSeconds)));
        sounds.Wait();
        SceneManager.PrepareScene(GamePlayScene.Name);
        game.Runtime.PrepareRequestedScenery(static _ => { });
        SceneManager.LoadScene(GamePlayScene.Name);
        var start = Stopwatch.GetTimestamp();
        game.Step(2);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
