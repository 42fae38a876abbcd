/*
 * Tests setting buttons from both sides: a setting written by code while its screen is open must
 * reach the button's label within one frame, and a clicked button must store its value, apply it
 * and sound once. The first test takes its cases from a table of screen, label, write and expected
 * text.
 */
using Wildscope.Automation;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Controls;

/// <summary>A setting's button writes the player's choice and shows the setting's value, also when the setting changes elsewhere while it is in view.</summary>
public class SettingWidgetTests
{
    private static readonly Dictionary<string, (string Screen, string Label, Action Write, string Shown)> ChangedElsewhere = new()
    {
        ["anti-aliasing"] = ("MainMenu.Settings", "AntiAliasingButton/Label", () => GameSettings.antiAliasing = 2, "2×"),
        ["target markers"] = ("MainMenu.Settings", "TargetMarkersButton/Label", () => GameSettings.targetMarkers = TargetMarkerMode.Always, "Always"),
        ["text size chosen"] = ("MainMenu.Controls", "TextSize150/Label", () => AccessSettings.textSize = 150, "• 150 %"),
        ["text size left"] = ("MainMenu.Controls", "TextSize100/Label", () => AccessSettings.textSize = 150, "100 %"),
    };

    /// <summary>
    /// Only the keys become test data, since xUnit cannot serialise the write delegates; the test
    /// looks its row up again.
    /// </summary>
    public static TheoryData<string> Buttons() => [.. ChangedElsewhere.Keys];

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_shows_a_change_made_elsewhere_at_once(string button)
    {
        var (screen, label, write, shown) = ChangedElsewhere[button];
        using var game = HeadlessGame.Start(screen);
        game.Step(10);

        write();
        game.Step();

        Assert.Equal(shown, game.Get<Text>(label)!.text);
    }

    [Fact]
    public void A_text_size_button_clicks_stores_its_size_and_is_the_only_one_marked()
    {
        // Sound is seeded on because the click count is taken from sounds heard.
        using var game = HeadlessGame.Start("MainMenu.Controls", prefs: new Seeds().Sound(1));
        game.Step(10);
        var clicks = game.Clicks();

        Assert.True(game.Click("TextSize125"));
        game.Step();

        Assert.Equal((125, 1.25f, clicks + 1), (game.GetInt(PrefKeys.TextSize), Text.sizeScale, game.Clicks()));
        Assert.Equal(["100 %", "• 125 %", "150 %"], AccessSettings.TextSizes.Select(size => game.Get<Text>($"TextSize{size}/Label")!.text));
    }
}
