/*
 * Checks what one Escape press does on the menu and mission screens. Each test starts a headless
 * game through Play, clicks or messages its way to a panel, presses Escape and reads which objects
 * are shown. Since the wrong screen may answer without any visible change, the store's step back
 * is recognised by its logged analytics line. The cases cover stacked menu panels, the failure and
 * pause panels, the loading screen, and a change of scene.
 */
using Wildscope.Content;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

/// <summary>One Escape, one step back: the panel on top answers first, and nothing underneath moves.</summary>
public class BackKeyTests
{
    private static readonly int SecondPrice = RifleCatalog.All[1].Price;

    [Theory]
    [InlineData("store's not-enough-cash message", "NECMessage", "StorePrevious")]
    [InlineData("store's buy confirmation", "ConfirmBuy", "StorePrevious")]
    [InlineData("settings", "SettingPanel", "PlayButton")]
    [InlineData("help", "HelpPanel", "PlayButton")]
    [InlineData("privacy", "PrivacyPanel", "PlayButton")]
    public void Escape_closes_the_top_menu_panel_and_only_it(string label, string panel, string stillShown)
    {
        // One unit short of the second rifle's price makes the buy click raise NECMessage; exactly
        // the price raises ConfirmBuy. The other panels don't depend on cash.
        var cash = panel == "NECMessage" ? SecondPrice - 1 : SecondPrice;
        using var game = Play.Menu(new Seeds().Set(PrefKeys.FirstPlay, 1).Set(PrefKeys.Cash, cash));
        switch (panel)
        {
            case "SettingPanel":
                Assert.True(game.Click("SettingsButton"));
                break;
            case "HelpPanel":
                Assert.True(game.Click("HelpButton"));
                break;
            case "PrivacyPanel":
                Assert.True(game.Click("PrivacyButton"));
                break;
            default:
                // Both store panels share this path: StoreNext moves on to the rifle at index 1,
                // the one SecondPrice belongs to, and cash decides which panel BuyButton opens.
                game.OpenStore();
                Assert.True(game.Click("StoreNext"));
                Assert.True(game.Click("BuyButton"));
                break;
        }
        Assert.True(game.Shows(panel), label);

        game.Escape();
        Assert.False(game.Shows(panel), label);
        Assert.True(game.Shows(stillShown), label);
        Assert.Equal("MainMenu", game.SceneName);
        // Closing the confirmation with Escape must not count as a purchase.
        Assert.Equal(0, game.GetInt(PrefKeys.BuyItem(1)));

        // The next press is the screen's own step back again.
        game.Escape();
        // Under the two store panels lies the store, which logs its step back; under the other
        // three lies the main menu, so no such line may appear.
        Assert.Equal(panel is "NECMessage" or "ConfirmBuy", game.Logged("Analytics: storeBack_Clicked"));
    }

    [Theory]
    [InlineData("after the player's death", "Die")]
    [InlineData("after an escape", "run")]
    public void Escape_on_the_failure_panel_does_nothing_and_opens_no_pause_underneath(string label, string reason)
    {
        using var game = Play.HuntPreview();
        game.Manager().SendMessage("MissionFailed", reason);
        game.Step();
        game.Escape();
        game.Escape();
        Assert.True(game.Shows("TimeOverPanel"), label);
        Assert.False(UIController.isPause, label);
        Assert.False(game.Shows("PausePanel"), label);
    }

    [Fact]
    public void Escape_on_the_pause_panel_keeps_the_pause_and_on_the_mission_loading_screen_stays_put()
    {
        using var game = Play.HuntPreview();
        game.Escape();
        Assert.True(game.Shows("PausePanel"));
        game.Escape();
        Assert.True(UIController.isPause);
        Assert.True(game.Shows("PausePanel"));

        Assert.True(game.Click("PauseRetry"));
        Assert.True(game.Shows("MissionLoading"));
        game.Escape();
        Assert.True(game.Shows("MissionLoading"));
        Assert.False(game.Shows("PausePanel"));
    }

    [Fact]
    public void Panels_left_open_in_the_hunt_do_not_hold_the_back_key_in_the_menu()
    {
        using var game = Play.HuntPreview();
        game.Escape();
        Assert.True(game.Click("PauseMainMenu"));
        // The pause panel is still open when the scene changes. If it stayed on top of the back
        // order, it would take the Escape below and the store's line would never be logged.
        Assert.True(game.StepUntil(() => game.SceneName == "MainMenu", 600));
        game.Step();
        game.OpenStore();

        game.Escape();
        Assert.True(game.Logged("Analytics: storeBack_Clicked"));
    }
}
