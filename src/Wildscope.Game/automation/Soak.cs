using System.Diagnostics;
using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>
/// The long run: from the splash the bot plays mission after mission through the real menus, on a
/// store in a data folder, for a stretch of game time at 60 frames a second. Memory is sampled at
/// the end of the first mission after each interval, so every sample is taken in the same place
/// (the hunt with its result up), after a full, aggressive collection, so the heap figure is what the
/// game still holds rather than garbage not yet collected, and the working set is not swollen by
/// free memory the collector or the C allocator keeps for later.
/// </summary>
public static class Soak
{
    /// <summary>Game time at the start whose memory is not held against the run (caches fill, code is compiled).</summary>
    public const double WarmUpMinutes = 10;

    private const float FrameDelta = 1f / 60f;

    /// <summary>Runs the soak for this many minutes of game time, sampling every sampleMinutes.</summary>
    public static SoakReport Run(double gameMinutes, string dataDir, double sampleMinutes = 1)
    {
        var clock = Stopwatch.StartNew();
        var samples = new List<SoakSample>();
        var errors = new List<string>();
        using var game = HeadlessGame.Start(WildscopeGame.FirstScene, dataDir);
        game.FrameDelta = FrameDelta;
        var bot = game.StartAutoplay();
        var ended = false;
        bot.MissionEnded += _ => ended = true;
        var frames = (long)Math.Ceiling(gameMinutes * 60 / FrameDelta);
        var nextSample = 0.0;
        var errorsSeen = Log.ErrorCount;
        for (long frame = 0; frame < frames && !game.Runtime.QuitRequested; frame++)
        {
            game.Step();
            var minutes = (frame + 1) * FrameDelta / 60.0;
            if (ended && minutes >= nextSample)
            {
                samples.Add(Sample(minutes));
                nextSample = minutes + sampleMinutes;
            }
            ended = false;
            if (Log.ErrorCount != errorsSeen)
            {
                errors.AddRange(game.LogLines.Where(l => l.Level == LogLevel.Error).TakeLast(Log.ErrorCount - errorsSeen).Select(l => l.Text));
                errorsSeen = Log.ErrorCount;
            }
        }
        return new SoakReport(samples, WarmUpMinutes, bot.Missions.Count, bot.Missions.Count(m => m.Won), errors, clock.Elapsed);
    }

    private static SoakSample Sample(double minutes)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        // Aggressive: the collector also hands its free regions back, which it otherwise keeps in
        // amounts that swing by a hundred megabytes from one sample to the next.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        using var process = Process.GetCurrentProcess();
        return new SoakSample(minutes, GC.GetTotalMemory(forceFullCollection: false), GC.GetGCMemoryInfo().TotalCommittedBytes, process.WorkingSet64);
    }
}
