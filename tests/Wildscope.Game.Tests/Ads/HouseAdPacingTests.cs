/*
 * Follows one headless run from the opening scene through a mission to the menu, checking at each
 * stage which full-screen ads the network fills. The stages build on each other, so their order
 * matters.
 */
using Wildscope.Ads;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Game.Tests.Ads;

/// <summary>How often the game's house-ad network fills a full-screen ad, over a run from the opening scene.</summary>
public class HouseAdPacingTests
{
    [Fact]
    public void No_interstitial_until_the_first_mission_is_left_then_one_per_three_minutes_and_the_video_always_fills()
    {
        using var game = HeadlessGame.Start(prefs: new Seeds().Species(1).Level(0));
        game.StepSeconds(AdManagerSetup.RewardedAdsDelay + 1f);
        Assert.False(AdManager.isInterstitialAvailable());
        Assert.True(AdManager.isRewardedVideoAvailable());

        game.Runtime.LoadSceneNow("GamePlay");
        game.StepSeconds(20f);
        Assert.NotNull(UIController.instance);
        // Pausing asks for an interstitial; the log line below shows that the request was made and
        // found none loaded.
        UIController.instance!.Pause();
        game.StepSeconds(1f);
        Assert.Null(AdNetwork.Display.FullScreen);
        Assert.True(game.Logged("Not A single Interstitial Ad Loaded Yet!"));

        game.Runtime.LoadSceneNow("MainMenu");
        game.StepSeconds(1f);
        Assert.True(AdManager.isInterstitialAvailable());
        AdManager.ShowInterstitial();
        // The close button exists only after the close delay, and the click below needs its
        // rectangle.
        game.StepSeconds(AdNetwork.Settings.InterstitialCloseDelay + 0.5f);
        AdNetwork.Display.Click(AdNetwork.Display.FullScreen!.Close!.Value.Rect.center);
        game.StepSeconds(1f);
        Assert.Null(AdNetwork.Display.FullScreen);

        // The two waits bracket the interval: ten seconds short of it nothing fills, and five
        // seconds beyond it an interstitial does.
        game.StepSeconds(WildscopeHouseAds.InterstitialInterval - 10f);
        Assert.False(AdManager.isInterstitialAvailable());
        Assert.True(AdManager.isRewardedVideoAvailable());
        game.StepSeconds(15f);
        Assert.True(AdManager.isInterstitialAvailable());
    }
}
