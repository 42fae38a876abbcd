using System.Diagnostics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Bench;

/// <summary>
/// Cost of one frame of the hunting scene at the hardest level of the largest species, stepped at
/// 60 fps with the bot playing, and what such a frame allocates. Only the runtime's frame is timed
/// and counted, not the bot's look at the game before it. Frames with a bullet flying, hit effects
/// alive or the game's clock not at normal speed are kept apart, and reported with the calm ones
/// together as every frame of the mission. The bot settles this mission within
/// about a quarter of a minute, so each run stops when its outcome is known (or the scene changes)
/// and gen-0 collections are scaled to a minute from all the frames timed.
/// </summary>
public static class MissionFrameBench
{
    private const int Runs = 7;
    private const int WarmUpFrames = 120;
    private const int MaxFrames = 3600;
    private const string AmbientEffect = "Dust";
    private const float Dt = 1f / 60f;

    public static IReadOnlyList<KeyValuePair<string, PrefValue>> HardestHunt { get; } =
    [
        new(PrefKeys.AnimalNumber, PrefValue.Of(10)),
        new(PrefKeys.LevelNumber, PrefValue.Of(9)),
        new(PrefKeys.Cash, PrefValue.Of(1_000_000)),
    ];

    public static void Run(ResultTable table)
    {
        var calm = new Figures();
        var shot = new Figures();
        var all = new Figures();
        var gen0PerMinute = new List<double>();
        var calmFrames = new List<double>();
        var shotFrames = new List<double>();
        // A first run, not counted, lets the JIT compile and tier up the game's code as a session would.
        OneRun(Runs);
        for (var run = 0; run < Runs; run++)
        {
            var (calmRun, shotRun, gen0) = OneRun(run);
            calm.Add(calmRun);
            shot.Add(shotRun);
            all.Add(Samples.Both(calmRun, shotRun));
            calmFrames.Add(calmRun.Count);
            shotFrames.Add(shotRun.Count);
            gen0PerMinute.Add(gen0 * 3600.0 / (calmRun.Count + shotRun.Count));
        }
        calm.Report(table, "mission frame", $"{calmFrames.Sum()} frames in {Runs} runs");
        shot.Report(table, "mission frame, shot in progress", $"{shotFrames.Sum()} frames in {Runs} runs");
        all.Report(table, "mission frame, every frame", $"{calmFrames.Sum() + shotFrames.Sum()} frames in {Runs} runs");
        table.AddRuns("gen-0 collections per minute of play", gen0PerMinute, "", "scaled from each run's frames; the bot's own allocations count too");
        Runtime.Reset();
    }

    private static (Samples Calm, Samples Shot, int Gen0) OneRun(int run)
    {
        using var game = HeadlessGame.Start("GamePlay", prefs: HardestHunt);
        var bot = game.StartAutoplay(seed: 7 + run);
        game.Step(WarmUpFrames);
        var runtime = game.Runtime;
        var camera = Camera.main?.gameObject;
        var calm = new Samples();
        var shot = new Samples();
        // The window counts the collections that play causes: the scene's build leaves the nursery
        // nearly full, and a run is scaled about fourfold to a minute, so one collection owed to the
        // build would read as four a minute of play. The nursery is emptied first.
        GC.Collect(0);
        var gen0Before = GC.CollectionCount(0);
        for (var frame = 0; frame < MaxFrames && bot.Missions.Count == 0; frame++)
        {
            bot.BeforeFrame();
            var busy = Busy();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            runtime.Frame(Dt);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (runtime.ActiveSceneName != "GamePlay" || camera == null || camera.destroyed)
            {
                break;
            }
            (busy ? shot : calm).Add(elapsed, allocated);
        }
        return (calm, shot, GC.CollectionCount(0) - gen0Before);
    }

    /// <summary>
    /// A bullet is flying (the game stands still meanwhile), its slow motion is on, or a shot's
    /// effects are alive. Written without allocating, so that the bench adds nothing to the gen-0 count.
    /// </summary>
    private static bool Busy()
    {
        if (Time.timeScale != 1f)
        {
            return true;
        }
        // Effects the rifle keeps ready (its muzzle flash) stay enabled between shots: only one playing counts.
        var effects = ParticleEffectSystem.Current.Effects;
        for (var i = 0; i < effects.Count; i++)
        {
            if (effects[i].isPlaying && effects[i].gameObject.name != AmbientEffect)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>One run's frame times (ms) and allocations (bytes), with room for every frame, so that keeping them adds nothing to the gen-0 count.</summary>
    private sealed class Samples
    {
        public List<double> Times { get; } = new(MaxFrames);

        public List<double> Bytes { get; } = new(MaxFrames);

        public int Count => Times.Count;

        public void Add(double ms, long bytes)
        {
            Times.Add(ms);
            Bytes.Add(bytes);
        }

        /// <summary>Two runs' frames as one; made after the run, so it adds nothing to its gen-0 count.</summary>
        public static Samples Both(Samples a, Samples b)
        {
            var both = new Samples();
            both.Times.AddRange(a.Times.Concat(b.Times));
            both.Bytes.AddRange(a.Bytes.Concat(b.Bytes));
            return both;
        }
    }

    /// <summary>Per-run medians and 99th percentiles, gathered over the runs.</summary>
    private sealed class Figures
    {
        private readonly List<double> _medians = [];
        private readonly List<double> _p99s = [];
        private readonly List<double> _bytes = [];
        private readonly List<double> _allocatingShare = [];

        public void Add(Samples run)
        {
            if (run.Count == 0)
            {
                return;
            }
            var times = run.Times.Order().ToList();
            _medians.Add(ResultTable.Quantile(times, 0.5));
            _p99s.Add(ResultTable.Quantile(times, 0.99));
            _bytes.Add(run.Bytes.Average());
            _allocatingShare.Add(100.0 * run.Bytes.Count(b => b > 0) / run.Count);
        }

        public void Report(ResultTable table, string name, string note)
        {
            if (_medians.Count == 0)
            {
                table.NotMeasured(name, "no such frames in any run");
                return;
            }
            table.AddRuns($"{name} median", _medians, "ms", note);
            table.AddRuns($"{name} p99", _p99s, "ms");
            table.AddRuns($"{name} allocation", _bytes, "B/frame");
            table.AddRuns($"{name}, share that allocates", _allocatingShare, "%");
        }
    }
}
