/*
 * Plants one out-of-range value at a time in the stored preferences and plays two separate games
 * over it. The first goes from the splash through the menu and store to the species selection; the
 * second loads the mission scene directly. Both start from the same seeds, so nothing the first
 * game saves is relied on by the second. Each must end with an empty error list.
 */
using System.Globalization;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Reliability;

/// <summary>
/// Values that no screen of the game writes, planted in the store as a damaged or edited save
/// would: the splash, the menu road and a mission must all play on over each, without an error.
/// </summary>
public sealed class BadValueTests
{
    /// <summary>
    /// Keys stored as floats. The others are parsed as int, which would throw on texts such as
    /// "NaN" or "1e30", so a new row with a float key must be listed here too.
    /// </summary>
    private static readonly HashSet<string> FloatKeys = [PrefKeys.Experience, "Senstivity"];

    public static TheoryData<string, string> Values => new()
    {
        { PrefKeys.AnimalNumber, "-3" },
        { PrefKeys.AnimalNumber, "0" },
        { PrefKeys.AnimalNumber, "11" },
        { PrefKeys.AnimalNumber, "2147483647" },
        { PrefKeys.LevelNumber, "-1" },
        { PrefKeys.LevelNumber, "10" },
        { PrefKeys.LevelNumber, "99" },
        { PrefKeys.EquipeItem, "-1" },
        { PrefKeys.EquipeItem, "40" },
        { PrefKeys.CurrentItem, "-1" },
        { PrefKeys.CurrentItem, "40" },
        { PrefKeys.Experience, "-1" },
        { PrefKeys.Experience, "NaN" },
        { PrefKeys.Experience, "1e30" },
        { PrefKeys.Cash, "-5" },
        { PrefKeys.Cash, "2147483000" },
        { "Senstivity", "-1" },
        { "Senstivity", "1e9" },
        { PrefKeys.Sound, "7" },
        { PrefKeys.Music, "7" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void The_splash_the_menu_road_and_a_mission_play_on_over_a_bad_value(string key, string text)
    {
        var seeds = Seeds(key, text);
        using (var game = HeadlessGame.Start(WildscopeGame.FirstScene, prefs: seeds))
        {
            Assert.True(game.StepUntil(() => game.SceneName == "MainMenu", 400), "the splash never handed over to the menu");
            game.Step();
            Assert.True(game.Shows("MainMenu"), "the menu's main panel is not up");
            game.OpenStore();
            Assert.True(game.Shows("ContinueButton"), "the store is not up");
            Assert.True(game.Click("ContinueButton"));
            Assert.True(game.Settle());
            Assert.True(game.Shows("Species1"), "the species selection is not up");
            Assert.Empty(game.Errors);
        }
        using (var game = HeadlessGame.Start("GamePlay", prefs: seeds))
        {
            game.Step();
            var mission = game.Manager();
            var clock = mission.gameTime;
            game.Step(200);
            // Either outcome passes: the mission reports that there is nothing to play, or its
            // clock, which counts down, has dropped over the 200 frames.
            var noMission = mission.GameCompletedPanel?.activeInHierarchy == true;
            Assert.True(noMission || mission.gameTime < clock, "the mission neither runs its clock nor shows its no-mission panel");
            Assert.Empty(game.Errors);
        }
    }

    // A player past the first run, on the deer's first level, with only the row's value changed.
    private static KeyValuePair<string, PrefValue>[] Seeds(string key, string text)
    {
        var seeds = new Dictionary<string, PrefValue>
        {
            [PrefKeys.FirstPlay] = PrefValue.Of(1),
            [PrefKeys.Sound] = PrefValue.Of(1),
            [PrefKeys.Music] = PrefValue.Of(1),
            [PrefKeys.Cash] = PrefValue.Of(1000),
            [PrefKeys.AnimalNumber] = PrefValue.Of(1),
            [PrefKeys.LevelNumber] = PrefValue.Of(0),
        };
        // The indexer replaces a default or adds a missing key: Cash "-5" overwrites 1000, while
        // Experience has no default and is added. Invariant culture keeps the parsing the same on
        // every machine.
        seeds[key] = FloatKeys.Contains(key)
            ? PrefValue.Of(float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture))
            : PrefValue.Of(int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        return [.. seeds];
    }
}
