/*
 * Loads interstitials and rewarded videos side by side and compares when each fills under the
 * interval cap and the hold. Loaded requests an ad and runs two frames, so an ad that is free to
 * fill is ready on return, and one that is not stays pending. StepSeconds then moves the time on
 * in quarter seconds.
 */
namespace Wildscope.Engine.Tests.Services;

/// <summary>The network's frequency cap and hold on interstitials, which never touch rewarded videos.</summary>
public class InterstitialCapTests : AdNetworkTest
{
    [Theory]
    [InlineData("published test unit", AdTestIdentifiers.Interstitial)]
    [InlineData("house unit", "house/interstitial")]
    public void A_second_interstitial_fills_only_once_the_cap_has_run_out_and_a_video_fills_at_once(string label, string id)
    {
        AdNetwork.Settings.InterstitialInterval = 180f;
        var first = Loaded(new InterstitialAd(id));
        Assert.True(first.IsLoaded(), label);

        // The first ad is never shown, so the cap counts from its fill. At about 170 s the second
        // still waits; 15 s more pass the 180 s mark and it fills without a new LoadAd.
        var second = Loaded(new InterstitialAd(id));
        var video = Loaded(new RewardedAd("house/video"));
        Assert.True(video.IsLoaded(), label);
        StepSeconds(170f);
        Assert.False(second.IsLoaded(), label);
        StepSeconds(15f);
        Assert.True(second.IsLoaded(), label);
    }

    [Fact]
    public void Held_interstitials_wait_unfilled_and_the_oldest_fills_when_let_go()
    {
        var held = true;
        // The network asks this delegate again as frames go by, so changing the local is enough to
        // let the ads go.
        AdNetwork.Settings.InterstitialsHeld = () => held;
        var waiting = Loaded(new InterstitialAd("house/interstitial"));
        var video = Loaded(new RewardedAd("house/video"));
        StepSeconds(60f);
        Assert.False(waiting.IsLoaded());
        Assert.True(video.IsLoaded());

        held = false;
        Step();
        Step();
        Assert.True(waiting.IsLoaded());
    }

    private T Loaded<T>(T ad) where T : FullScreenAd
    {
        switch (ad)
        {
            case InterstitialAd interstitial:
                interstitial.LoadAd(new AdRequest());
                break;
            case RewardedAd rewarded:
                rewarded.LoadAd(new AdRequest());
                break;
        }
        Step();
        Step();
        return ad;
    }

    /// <summary>
    /// Rounds up to whole quarter-second frames, so at least the time asked for passes: 170 s gives
    /// 680 frames.
    /// </summary>
    private void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 4f), 0.25f);
}
