using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>Sets up the log and the store, then runs the game in a window or headless.</summary>
public static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        Log.EchoToStdout = options.LogToStdout;
        var dataDir = DataFolder.Resolve(options.DataDir);
        Log.OpenFile(Path.Combine(dataDir, "wildscope.log"));

        if (!TryParseSeeds(options.Seeds, out var seeds))
        {
            return 2;
        }
        var scene = options.Scene ?? WildscopeGame.FirstScene;
        if (options.Frames is < 0)
        {
            Console.Error.WriteLine("--frames must be 0 or more");
            return 2;
        }
        try
        {
            return options.Headless ? RunHeadless(options, scene, dataDir, seeds) : new DesktopHost(options, scene, dataDir, seeds).Run();
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static int RunHeadless(LaunchOptions options, string scene, string dataDir, List<KeyValuePair<string, PrefValue>> seeds)
    {
        if (options.ScreenshotPath != null)
        {
            Log.Error("--screenshot needs a window; it is ignored with --headless");
        }
        using var game = HeadlessGame.Start(scene, dataDir, seeds);
        if (game.SceneName != scene)
        {
            return 2;
        }
        var limit = options.Frames ?? int.MaxValue;
        for (var i = 0; i < limit && !game.Runtime.QuitRequested; i++)
        {
            game.Step();
        }
        return 0;
    }

    private static bool TryParseSeeds(IReadOnlyList<string> raw, out List<KeyValuePair<string, PrefValue>> seeds)
    {
        seeds = [];
        foreach (var item in raw)
        {
            var eq = item.IndexOf('=');
            if (eq <= 0)
            {
                Console.Error.WriteLine($"--set needs KEY=VALUE, got \"{item}\"");
                return false;
            }
            seeds.Add(new(item[..eq], PrefValue.Parse(item[(eq + 1)..])));
        }
        return true;
    }
}
