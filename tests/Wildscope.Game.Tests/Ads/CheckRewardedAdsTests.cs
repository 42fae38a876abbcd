/*
 * Sets the fill rate of each rewarded kind, lets a manager load one unit of both, and checks which
 * ad a single call shows, what it requests and whether it pays.
 */
using Wildscope.Ads;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Ads;

public class CheckRewardedAdsTests : AdTest
{
    [Theory]
    [InlineData("a loaded video comes first", true, true, AdFormat.Rewarded, 2, 1)]
    [InlineData("no video: the rewarded interstitial", false, true, AdFormat.RewardedInterstitial, 1, 2)]
    [InlineData("neither: both kinds are asked for and the reward is dropped", false, false, null, 2, 2)]
    public void CheckRewardedAds_falls_through_from_video_to_rewarded_interstitial_to_requests(
        string label, bool videoFills, bool interstitialFills, AdFormat? shown, int videoUnits, int interstitialUnits)
    {
        AdNetwork.Settings.FillRates["house/rewarded"] = videoFills ? 1f : 0f;
        AdNetwork.Settings.FillRates["house/ri"] = interstitialFills ? 1f : 0f;
        CreateManager(m =>
        {
            // Removes the helper's one-minute wait, so the rewarded units are requested within
            // SettleAds.
            m.waitForRewardedAds = 0f;
            m.enableRewardedVideo = m.enableRewardedInterstitial = true;
            m.Android_arrayOfRewardedVideoID = ["house/rewarded"];
            m.Android_arrayOfRewardedInterstitialID = ["house/ri"];
        });
        SettleAds();
        var paid = 0;

        AdManager.CheckRewardedAds(() => paid++);

        Assert.True(shown == AdNetwork.Display.FullScreen?.Format, label);
        // Each list starts with one unit, so 2 means that the call requested another of that kind.
        Assert.Equal(videoUnits, AdManager.arrayOfRewardedVideo.Count);
        Assert.Equal(interstitialUnits, AdManager.arrayOfRewardedInterstitial.Count);
        StepSeconds(6f);
        // Six seconds are enough to earn a reward, so a count of 0 shows that it was dropped and
        // not merely late.
        Assert.Equal(shown == null ? 0 : 1, paid);
    }
}
