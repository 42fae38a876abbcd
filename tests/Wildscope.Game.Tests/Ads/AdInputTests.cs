/*
 * Plays the UiDemo scene headless to check that a full-screen ad keeps clicks from the widgets
 * under it until it is closed by its own button.
 */
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Ads;

public class AdInputTests
{
    [Fact]
    public void A_widget_under_a_full_screen_ad_takes_no_click_until_the_ad_is_closed()
    {
        using var game = HeadlessGame.Start("UiDemo");
        AdNetwork.Settings.LoadLatency = 0f;
        var ad = new InterstitialAd(AdTestIdentifiers.Interstitial);
        ad.LoadAd(new AdRequest());
        game.Step();
        ad.Show();
        game.Step();

        Assert.False(game.Click("PlayButton"));
        // The close button is read only after this delay has passed.
        game.StepSeconds(AdNetwork.Settings.InterstitialCloseDelay);
        game.MovePointer(AdNetwork.Display.FullScreen!.Close!.Value.Rect.center);
        game.HoldMouse();
        game.Step();
        game.ReleaseMouse();
        game.Step();

        Assert.False(AdNetwork.Display.IsFullScreenUp);
        // Neither the blocked click nor the closing one reached a widget.
        Assert.Empty(game.Heard);
        Assert.True(game.Click("PlayButton"));
    }
}
