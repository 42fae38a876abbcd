using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;
using Xunit.Abstractions;

namespace Wildscope.Game.Tests.Reliability;

/// <summary>
/// A seeded input monkey on every scene, from the splash onwards and dropped straight into each:
/// no error line, nothing thrown, never frozen or loading for a minute with no way on. A quit from
/// the menu starts the game again where the row began, with the monkey reseeded. The rows share out 100,000 frames.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int ErrorCheckEvery = 500;

    // Frames between looks at the screens: a sixth of a second, fine enough against a minute's limit.
    private const int LookEvery = 10;

    // A player some way in: cash for the store and refills, two species open, sound and music on.
    private static readonly KeyValuePair<string, PrefValue>[] Progress =
    [
        new(PrefKeys.FirstPlay, PrefValue.Of(1)),
        new(PrefKeys.Sound, PrefValue.Of(1)),
        new(PrefKeys.Music, PrefValue.Of(1)),
        new(PrefKeys.Cash, PrefValue.Of(6000)),
        new(PrefKeys.Experience, PrefValue.Of(1.2f)),
        new(PrefKeys.AnimalNumber, PrefValue.Of(2)),
        new(PrefKeys.LevelNumber, PrefValue.Of(1)),
        new("2_Level_1", PrefValue.Of(1)),
    ];

    // Reported after each row, to show how far the monkey got.
    private static readonly string[] Screens =
    [
        "MainMenu", "SettingPanel", "HelpPanel", "Store", "ConfirmBuy", "AnimalSelection", "LevelSelection", "MissionLoading",
        "PausePanel", "BulletsBuyPanel", "SorryPanel", "CongratulationsPanel", "TimeOverPanel", "MissionCompletePanel", "GameCompletedPanel",
    ];

    [Theory]
    [InlineData("Splash", 1, 20_000)]
    [InlineData("Splash", 2, 20_000)]
    [InlineData("MainMenu", 3, 15_000)]
    [InlineData("Loading", 4, 5_000)]
    [InlineData("GamePlay", 5, 25_000)]
    [InlineData("Range", 6, 15_000)]
    public void A_monkey_finds_no_error_no_freeze_and_no_endless_loading(string scene, int seed, int frames)
    {
        var watch = new StallWatch();
        var game = HeadlessGame.Start(scene, prefs: Progress);
        var monkey = new InputMonkey(game.InputScript, seed);
        var restarts = 0;
        var scenes = new HashSet<string>();
        var screens = new HashSet<string>();
        var checkedLines = 0;
        try
        {
            for (var frame = 1; frame <= frames; frame++)
            {
                monkey.BeforeFrame();
                game.Step();
                if (frame % LookEvery == 0)
                {
                    scenes.Add(game.SceneName);
                    screens.UnionWith(Screens.Where(name => game.Find(name) != null));
                    var stuck = watch.Look();
                    Assert.True(stuck == null, Report(stuck, monkey));
                }
                if (frame % ErrorCheckEvery == 0 || game.Runtime.QuitRequested || frame == frames)
                {
                    var lines = game.LogLines;
                    var error = lines.Skip(checkedLines).FirstOrDefault(l => l.Level == LogLevel.Error);
                    Assert.True(error == default, Report(error.Text, monkey));
                    checkedLines = lines.Count;
                }
                if (game.Runtime.QuitRequested)
                {
                    game.Dispose();
                    game = HeadlessGame.Start(scene, prefs: Progress);
                    monkey = new InputMonkey(game.InputScript, seed * 1000 + ++restarts);
                    watch.Reset();
                    checkedLines = 0;
                }
            }
        }
        finally
        {
            game.Dispose();
        }
        output.WriteLine($"seed {seed} from {scene}: visited {string.Join(", ", scenes)}; saw {string.Join(", ", screens)}");
    }

    private static string Report(string? fault, InputMonkey monkey) =>
        $"{fault}\nafter:\n  {string.Join("\n  ", monkey.Recent)}";
}
