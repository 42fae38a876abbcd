using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>The command line's --headless mode: the game without a window, as fast as the machine allows, played by the bot when asked.</summary>
public static class HeadlessRun
{
    /// <summary>Runs the frames asked for (or until the game quits); 0 when done.</summary>
    public static int Run(LaunchOptions options, string scene, string dataDir, TextWriter output)
    {
        using var game = HeadlessGame.Start(scene, dataDir, options.Seeds);
        var bot = options.Autoplay ? game.StartAutoplay(options.Seed, options.Skill) : null;
        if (bot != null && !Log.EchoToStdout)
        {
            bot.MissionEnded += summary => output.WriteLine(summary);
        }
        var limit = options.Frames ?? int.MaxValue;
        for (var i = 0; i < limit && !game.Runtime.QuitRequested; i++)
        {
            game.Step();
        }
        if (bot != null)
        {
            output.WriteLine($"Autoplay: {bot.Missions.Count} missions, {bot.Missions.Count(m => m.Won)} won");
        }
        Prefs.SaveBeforeQuit(Console.Error);
        return 0;
    }
}
