using System.Diagnostics;
using System.Globalization;

namespace Wildscope.Bench;

/// <summary>
/// The hunting view's frame rate paired against an older commit of the game built beside this one
/// (dotnet run -c Release --project bench/Wildscope.Bench -- --paired REF [--runs N]): the two
/// builds take turns on the same view, window and settings, on one virtual display with Mesa's
/// software renderer, so whatever else loads the machine slows both alike. Each rate is Mesa's own
/// count of the frames shown (its heads-up display, hidden, writing its figures to a file), over the
/// frames after the view has settled, so neither start-up nor quitting is in it and any build that
/// takes the game's ordinary flags can be measured. Then this build's own window figures and the machine's load.
/// </summary>
public static class PairedBench
{
    public const string Flag = "--paired";

    /// <summary>Frames before the timing starts: past the preview's settle, aim and freeze, so every build times the same still view.</summary>
    private const int SettleFrames = 100;

    private const int DefaultRuns = 5;

    /// <summary>Seconds each start is timed for, at the rate its view ran at last.</summary>
    private const double TimedSeconds = 8;

    /// <summary>The rate a view is guessed to run at before it has been measured.</summary>
    private const double FirstGuess = 30;

    /// <summary>Seconds of each of the renderer's figures.</summary>
    private const double Period = 0.25;

    private sealed record View(string Name, string Scene, int Animal, int Level);

    private sealed record Setting(string Name, string[] Flags, string Note);

    private static readonly View[] Views =
    [
        new("lion level 9, unscoped", "Hunt.Unscoped", 10, 9),
        new("lion level 9, scoped", "Hunt.Scoped", 10, 9),
        new("deer level 1, unscoped", "Hunt.Unscoped", 1, 1),
        new("deer level 1, scoped", "Hunt.Scoped", 1, 1),
    ];

    private static readonly Setting[] Settings =
    [
        new("default settings", [], "each build's own defaults for this renderer; at least 1.4 wanted"),
        new("anti-aliasing off on both", ["--set", "AntiAliasing=0"], "the drawing alone, at equal anti-aliasing"),
    ];

    public static int Run(string[] args)
    {
        if (args.Length < 2 || args[1].StartsWith("--", StringComparison.Ordinal))
        {
            Console.Error.WriteLine("usage: --paired REF [--runs N] [--json PATH]");
            return 2;
        }
        if (BenchProcess.Headless)
        {
            return UnderVirtualDisplay(args);
        }
        var runs = Option(args, "--runs") is { } r ? int.Parse(r, CultureInfo.InvariantCulture) : DefaultRuns;
        var json = Option(args, "--json") ?? Path.Combine("bench", "results-paired.json");
        // What this machine offers; a desktop with a GPU is measured on Mesa's software renderer too, the same for both.
        Environment.SetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE", "1");
        var root = BenchProcess.RepositoryRoot();
        var baseline = Git(root, "rev-parse", "--short=7", args[1] + "^{commit}");
        var current = Git(root, "rev-parse", "--short=7", "HEAD") + (Git(root, "status", "--porcelain", "--untracked-files=no").Length > 0 ? " with changes" : "");
        var baseRoot = Path.Combine(Path.GetTempPath(), "wildscope-base-" + baseline);
        if (!Directory.Exists(baseRoot))
        {
            Git(root, "worktree", "add", "--detach", baseRoot, baseline);
        }
        foreach (var copy in new[] { baseRoot, root })
        {
            Console.WriteLine($"Building {copy}...");
            if (BenchProcess.Execute("dotnet", ["build", "-c", "Release", "-v", "q", Path.Combine(copy, "src", "Wildscope.Desktop")], out var log) != 0)
            {
                Console.Error.WriteLine(log);
                return 1;
            }
        }
        var games = new Dictionary<PairedBuild, string> { [PairedBuild.Baseline] = BenchProcess.Game(baseRoot), [PairedBuild.Current] = BenchProcess.Game(root) };
        var table = new ResultTable();
        LoadAverage.Add(table, "load average, before the pairs");
        var cases = Views.SelectMany(view => Settings.Select(setting => (View: view, Setting: setting))).ToList();
        var rates = cases.ToDictionary(c => c, _ => games.Keys.ToDictionary(build => build, _ => new List<double?>()));
        for (var run = 0; run < runs; run++)
        {
            foreach (var c in cases)
            {
                foreach (var build in Pairing.Order(run))
                {
                    var guess = rates[c][build].LastOrDefault(r => r != null) ?? FirstGuess;
                    var rate = Rate(games[build], c.View, c.Setting, SettleFrames + (int)Math.Clamp(guess * TimedSeconds, 40, 4000));
                    rates[c][build].Add(rate);
                    Console.WriteLine(FormattableString.Invariant($"run {run + 1}/{runs}, {c.View.Name}, {c.Setting.Name}, {(build == PairedBuild.Baseline ? baseline : "this build")}: {rate:0.0} fps"));
                }
            }
        }
        foreach (var c in cases)
        {
            var name = $"paired, {c.View.Name}, {c.Setting.Name}";
            var byBuild = rates[c];
            var measured = byBuild.ToDictionary(b => b.Key, b => b.Value.OfType<double>().ToList());
            if (measured.Values.Any(m => m.Count == 0))
            {
                table.NotMeasured(name, "the renderer wrote no frame counts (not Mesa's software renderer?)");
                continue;
            }
            table.AddRuns($"{name}: {baseline}", measured[PairedBuild.Baseline], "fps");
            table.AddRuns($"{name}: {current}", measured[PairedBuild.Current], "fps");
            var ratios = Pairing.Ratios(byBuild[PairedBuild.Baseline], byBuild[PairedBuild.Current]);
            if (ratios.Count > 0)
            {
                table.AddRuns($"{name}: this / {baseline}", ratios, "", $"run by run; {c.Setting.Note}");
            }
        }
        LoadAverage.Add(table, "load average, after the pairs");
        WindowBench.Run(table, Path.GetDirectoryName(Path.GetFullPath(json))!);
        LoadAverage.Add(table, "load average, at the end");
        table.Print();
        table.WriteJson(json);
        Console.WriteLine($"Written to {Path.GetFullPath(json)}");
        return 0;
    }

    /// <summary>The whole paired run inside one virtual display, so every start of either build draws on the same screen.</summary>
    private static int UnderVirtualDisplay(string[] args)
    {
        if (BenchProcess.Which("xvfb-run") is not { } xvfb)
        {
            Console.Error.WriteLine("No display and no xvfb-run: install xvfb (and xauth) or run this inside a desktop session.");
            return 2;
        }
        var self = Environment.ProcessPath!;
        string[] selfArgs = Path.GetFileNameWithoutExtension(self) == "dotnet" ? [typeof(PairedBench).Assembly.Location, .. args] : args;
        using var child = Process.Start(xvfb, ["-a", "-s", BenchProcess.Screen, self, .. selfArgs]);
        child.WaitForExit();
        return child.ExitCode;
    }

    /// <summary>One build's frame rate on a view: a start on a fresh data folder drawing that many frames.</summary>
    private static double? Rate(string game, View view, Setting setting, int frames)
    {
        var dataDir = Directory.CreateTempSubdirectory("wildscope-paired-").FullName;
        try
        {
            string[] args =
            [
                "--scene", view.Scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--no-vsync", "--window", "1280x720", "--data-dir", dataDir,
                "--set", FormattableString.Invariant($"AnimalNumber={view.Animal}"), "--set", FormattableString.Invariant($"LevelNumber={view.Level}"), .. setting.Flags,
            ];
            var hud = new Dictionary<string, string>
            {
                ["GALLIUM_HUD"] = "fps",
                ["GALLIUM_HUD_VISIBLE"] = "false",
                ["GALLIUM_HUD_PERIOD"] = Period.ToString(CultureInfo.InvariantCulture),
                ["GALLIUM_HUD_DUMP_DIR"] = dataDir,
            };
            var code = BenchProcess.Execute(game, args, out _, hud);
            if (code != 0)
            {
                throw new InvalidOperationException($"{game} exited with {code} on {view.Scene}.");
            }
            var counts = Path.Combine(dataDir, "fps");
            return File.Exists(counts)
                ? Pairing.Rate([.. File.ReadAllLines(counts).Where(l => l.Length > 0).Select(l => double.Parse(l, CultureInfo.InvariantCulture))], Period, SettleFrames)
                : null;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static string? Option(string[] args, string name) =>
        Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;

    private static string Git(string root, params string[] args)
    {
        if (BenchProcess.Execute("git", ["-C", root, .. args], out var output) != 0)
        {
            throw new InvalidOperationException($"git {string.Join(' ', args)} failed.");
        }
        return output.Trim();
    }
}
