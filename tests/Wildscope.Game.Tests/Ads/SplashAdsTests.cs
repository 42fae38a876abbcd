/*
 * Starts the opening scene, checks the ads it brings up, then loads it again to see that the ad
 * manager is not duplicated.
 */
using Wildscope.Ads;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Ads;

public class SplashAdsTests
{
    [Fact]
    public void The_opening_scene_brings_a_top_banner_and_a_ready_rewarded_video_and_its_manager_outlives_a_reload()
    {
        using var game = HeadlessGame.Start();
        game.StepSeconds(AdManagerSetup.RewardedAdsDelay + 1f);

        var manager = AdManager.instance;
        Assert.NotNull(manager);
        Assert.True(game.Logged("Showing Banner Ad at 0"));
        Assert.Equal(AdFormat.Banner, Assert.Single(AdNetwork.Display.Surfaces).Format);
        Assert.True(AdManager.isRewardedVideoAvailable());
        Assert.Empty(game.Errors);

        game.Runtime.LoadSceneNow(WildscopeGame.FirstScene);
        game.Step(2);

        Assert.Same(manager, AdManager.instance);
        Assert.Single(GameObject.FindObjectsOfType<AdManager>());
        // A reload that set the ads up again would leave a second banner in this list.
        Assert.Single(AdManager.arrayOfBanners);
    }
}
