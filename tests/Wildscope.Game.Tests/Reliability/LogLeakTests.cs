using System.Text.RegularExpressions;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Reliability;

/// <summary>
/// The log file in the data folder holds no stored value except in the game's own lines that name
/// one on purpose: a store seeded with values found nowhere else, the menus played into a mission
/// by the bot, and every other line read for them.
/// </summary>
public sealed partial class LogLeakTests
{
    // What the store holds, in the text a line would print it as: values, and keys only the store knows.
    private static readonly string[] Secrets = ["73519", "3.4173", "0.00617", "58127", "quokka-9931", "BuyItem_", "Senstivity", "ConsentValue", "PlayerTag", "EquipeItem", "CurrentItem"];

    [Fact]
    public void The_log_file_names_no_stored_value_outside_the_lines_that_mean_to()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, DataFolder.LogFileName);
        Log.OpenFile(path);
        try
        {
            using var game = HeadlessGame.Start(WildscopeGame.FirstScene, folder.Path, prefs:
                new Seeds()
                    .Set(PrefKeys.FirstPlay, 1)
                    .Sound(1)
                    .Set(PrefKeys.Music, 1)
                    .Cash(73519)
                    .Set(PrefKeys.Experience, 3.4173f)
                    .Set(PrefKeys.Senstivity, 0.00617f)
                    .Set(PrefKeys.ConsentValue, 58127)
                    .Set("BuyItem_2", 1)
                    .Set(PrefKeys.EquipeItem, 2)
                    .Set(PrefKeys.CurrentItem, 2)
                    .Set("PlayerTag", "quokka-9931"));
            var bot = game.StartAutoplay();
            Assert.True(game.StepUntil(() => bot.Missions.Count > 0, maxFrames: 3 * 60 * 60), "the bot never finished a mission");
            game.StepSeconds(5f);
            Assert.Empty(game.Errors);
        }
        finally
        {
            Log.CloseFile();
        }

        var lines = File.ReadAllLines(path);
        Assert.Contains(lines, l => OwnLine().IsMatch(Text(l)));
        var leaks = lines.Where(l => !OwnLine().IsMatch(Text(l)) && Secrets.Any(l.Contains)).ToList();
        Assert.Empty(leaks);
    }

    // The file's lines start with a date, a time, the game time and the level.
    private static string Text(string line) => line.Split(' ', 5)[^1];

    // The game's own lines that name a stored value: the gun handling's diagnostics.
    [GeneratedRegex(@"^(Currrent|Equip) \d+$")]
    private static partial Regex OwnLine();
}
