using System.Globalization;

namespace Wildscope.Bench;

/// <summary>
/// The figures that need a window: the desktop game's hidden render mode, run as a child process
/// (under xvfb-run when there is no display). It prints one line per figure with a value per run:
/// start-up to the first main menu frame, the hunting view's frame rate unscoped and scoped, one
/// unscoped frame's draws replayed without the game, and a bare raylib loop drawing as many
/// triangles with the same shader.
/// </summary>
public static class WindowBench
{
    private const string Flag = "--bench-render";

    public static void Run(ResultTable table, string shots)
    {
        var figures = Measure(Path.GetFullPath(shots), out var graphics, out var why);
        if (figures == null)
        {
            foreach (var name in new[] { "start-up to the first menu frame", "start-up to the first menu frame, later starts", "render, unscoped / bare loop", "render, scoped / bare loop" })
            {
                table.NotMeasured(name, why);
            }
            return;
        }
        table.AddRuns("start-up to the first menu frame", figures["startup-ms"], "ms", "window process start to exit after one frame; the build dotnet run plays, a fresh data folder");
        table.AddRuns("start-up to the first menu frame, later starts", figures["later-startup-ms"], "ms", "the same on a kept data folder");
        AddFirstFrames(table, figures, "first", "render, hunting frame", "render, hunt held behind the loading panel, frame", "after the splash, the menu and its loading panel");
        AddFirstFrames(table, figures, "next-first", "render, next mission's hunting frame", "render, next mission held behind the loading panel, frame", "after the menu again and the loading panel, the same world built again");
        var bare = Median(figures["bare-fps"]);
        var cover = figures["bare-cover"][0];
        table.AddRuns("render, bare loop", figures["bare-fps"], "fps", $"{figures["bare-triangles"][0]} triangles, 1280×720, covers {cover:P0} of the screen");
        table.AddRuns("render, unscoped", figures["unscoped-fps"], "fps", $"{figures["triangles"][0]} triangles at most; {graphics}, anti-aliasing {Samples(figures["samples"][0])}");
        table.AddRuns("render, unscoped, anti-aliasing off", figures["unscoped-fps-0x"], "fps");
        table.AddRuns("render, unscoped, anti-aliasing 4×", figures["unscoped-fps-4x"], "fps");
        foreach (var (level, note) in new[] { ("Off", "no shadows, the darkening baked into the ground and models only; the levels take turns run by run"), ("Soft", "a soft shadow under every animal, tree, bush and rock"), ("Sun", "those and the sun's depth map of what stands within 32 m of the eye") })
        {
            table.AddRuns($"render, unscoped, shadows {level.ToLowerInvariant()}", figures[$"unscoped-fps-shadows-{level}"], "fps", note);
        }
        table.Add("render, draw calls a frame", figures["draw-calls"][0], "", "unscoped, 3D meshes after culling");
        table.Add("render, state changes a frame", figures["state-changes"][0], "", "shader, culling and surface switches between those draws");
        foreach (var (key, phase, note) in Phases)
        {
            table.AddRuns($"render, unscoped frame's {phase}", figures[$"unscoped-{key}-ms"], "ms", note);
        }
        table.AddRuns("render, scoped", figures["scoped-fps"], "fps");
        if (cover >= MinBareCover)
        {
            table.AddRuns("render, unscoped / bare loop", [.. figures["unscoped-fps"].Select(f => f / bare)], "");
            table.AddRuns("render, scoped / bare loop", [.. figures["scoped-fps"].Select(f => f / bare)], "");
        }
        else
        {
            var flatters = $"the bare loop covers {cover:P0} of the screen, under {MinBareCover:P0}, so its rate flatters nothing";
            table.NotMeasured("render, unscoped / bare loop", flatters);
            table.NotMeasured("render, scoped / bare loop", flatters);
        }
        // The same draws without the game: what is left of the gap is the GL's cost for this scene's geometry.
        var replay = Median(figures["replay-fps"]);
        table.AddRuns("render, replay of one unscoped frame", figures["replay-fps"], "fps", $"{figures["replay-triangles"][0]} triangles, its draws alone");
        table.AddRuns("render, unscoped / replay", [.. figures["unscoped-fps"].Select(f => f / replay)], "", "1 = the game adds nothing to its draws");
        AddHabitats(table, figures);
    }

    /// <summary>
    /// The frames held back while the window still shows the loading panel (the one that builds the
    /// hunt and the one that starts it, each drawn but not shown), then each of the first hunting
    /// frames shown, with what each of its phases took, and the slowest of those against their median.
    /// </summary>
    private static void AddFirstFrames(ResultTable table, Dictionary<string, List<double>> figures, string key, string name, string heldName, string road)
    {
        string Split(string frames, int i) => string.Join(", ", Phases.Select(p => FormattableString.Invariant($"{p.Name} {figures[$"{frames}-{p.Key}-ms"][i]:0.#} ms")));
        var held = key + "-held";
        string[] heldRoles = ["the scene is built in its update", "the scene's behaviours start in its update"];
        for (var i = 0; i < figures[held + "-ms"].Count; i++)
        {
            var role = i < heldRoles.Length ? heldRoles[i] : "held";
            var note = i == 0 ? $"{road}; {role}; drawn, not shown: the window still shows the loading panel" : role;
            table.Add($"{heldName} {i + 1}", figures[held + "-ms"][i], "ms", $"{Split(held, i)}; {note}");
        }
        var frames = key + "-frames";
        var total = figures[frames + "-ms"];
        for (var i = 0; i < total.Count; i++)
        {
            table.Add($"{name} {i + 1}", total[i], "ms", Split(frames, i));
        }
        table.Add($"{name}s, slowest / median", total.Max() / Median(total), "", $"of the first {total.Count} shown; at most 2");
    }

    /// <summary>
    /// Each habitat at each hour against the meadow every hunt had before habitats, in the deer's
    /// first mission, unscoped: each run of a habitat followed one of the meadow, and their ratio is
    /// taken pair by pair, so a load from other work on the machine falls on both sides of a pair.
    /// </summary>
    private static void AddHabitats(ResultTable table, Dictionary<string, List<double>> figures)
    {
        const string prefix = "habitat-fps-";
        foreach (var (key, rates) in figures.Where(f => f.Key.StartsWith(prefix, StringComparison.Ordinal)))
        {
            var scene = key[prefix.Length..];
            var meadow = figures["habitat-meadow-fps-" + scene];
            table.AddRuns($"render, {scene}", rates, "fps", "the deer's first mission, unscoped");
            table.AddRuns($"render, {scene} / meadow", [.. rates.Zip(meadow, (r, m) => r / m)], "", "each run against the meadow's run just before it; within 10 % is 0.9 or more");
        }
    }

    /// <summary>
    /// The phases the render mode times in a frame, as it names them, what the bench calls them and
    /// what each holds; a row's spread is over the timed frames, not over runs.
    /// </summary>
    private static readonly (string Key, string Name, string Note)[] Phases =
    [
        ("update", "update", "the game's frame: behaviours, physics, animation; the spread is over the timed frames"),
        ("scene", "scene submission", "the world's draw calls on the main thread, the driver's per-triangle work included"),
        ("ui", "UI submission", "the layers' draw calls: the hunt's panels, texts and the ad"),
        ("present", "raster and present", "the resolve and the swap, where llvmpipe's threads finish rasterising the frame"),
    ];

    /// <summary>The share of the screen the bare loop's plane must cover for its rate to stand for a full view.</summary>
    private const double MinBareCover = 0.6;

    private static string Samples(double samples) => samples == 0 ? "off" : $"{samples}×";

    private static Dictionary<string, List<double>>? Measure(string shots, out string graphics, out string why)
    {
        graphics = "";
        var root = BenchProcess.RepositoryRoot();
        var desktop = Path.Combine(root, "src", "Wildscope.Desktop");
        if (BenchProcess.Execute("dotnet", ["build", "-c", "Release", "-v", "q", desktop], out _) != 0)
        {
            why = "the desktop game did not build";
            return null;
        }
        var game = BenchProcess.Game(root);
        var headless = BenchProcess.Headless;
        var xvfb = headless ? BenchProcess.Which("xvfb-run") : null;
        if (headless && xvfb == null)
        {
            why = "no display and no xvfb-run";
            return null;
        }
        var code = xvfb != null
            ? BenchProcess.Execute(xvfb, ["-a", "-s", BenchProcess.Screen, game, Flag, shots], out var output)
            : BenchProcess.Execute(game, [Flag, shots], out output);
        if (code != 0)
        {
            why = $"the render mode exited with {code}";
            return null;
        }
        why = "";
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        graphics = lines.FirstOrDefault(line => line.StartsWith("graphics ", StringComparison.Ordinal))?["graphics ".Length..] ?? "unknown graphics";
        return lines
            .Select(line => line.Split(' '))
            .Where(parts => parts.Length > 1 && parts.Skip(1).All(p => double.TryParse(p, CultureInfo.InvariantCulture, out _)))
            .ToDictionary(parts => parts[0], parts => parts.Skip(1).Select(p => double.Parse(p, CultureInfo.InvariantCulture)).ToList());
    }

    private static double Median(List<double> values) => ResultTable.Quantile([.. values.Order()], 0.5);
}
