/*
 * Drives the ad units directly against the simulated network and checks what they request, load,
 * log and pay. A test requests an ad, steps frames so the network's answer arrives, and then reads
 * the unit's flags, the display and the log, which are shared static state that the base
 * constructor resets. Showing, watching and closing must follow in that order, because a reward
 * depends on the time watched and a reload on the closing. Only the two tests of timed retries
 * create a manager; the others work on a bare unit.
 */
using Wildscope.Ads;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Ads;

public class AdUnitTests : AdTest
{
    [Theory]
    [InlineData("GDPR 1 asks for non-personalised ads", 1, true)]
    [InlineData("GDPR 0", 0, false)]
    [InlineData("any other value", 2, false)]
    [InlineData("no value at all", null, false)]
    public void Every_unit_adds_npa_exactly_when_GDPR_reads_1(string label, int? gdpr, bool npa)
    {
        // A null case leaves the key unset, which tests a missing value separately from a stored
        // 0.
        if (gdpr is { } value)
        {
            Prefs.SetInt(PrefKeys.GDPR, value);
        }
        var banner = new BannerObject { advertisementID = "house/banner" };
        banner.RequestBanner(BannerAdPosition.TOP);
        var medium = new MediumBannerObject { advertisementID = "house/medium" };
        medium.RequestMediumBanner(MediumBannerAdPosition.BOTTOM_LEFT);
        var interstitial = new InterstitialObject { advertisementID = "house/inter" };
        interstitial.RequestInterstitial();
        var rewarded = new RewardedVideoObject { advertisementID = "house/rewarded" };
        rewarded.RequestRewardBasedVideo();
        var rewardedInterstitial = new RewardedInterstitialObject { advertisementID = "house/ri" };
        rewardedInterstitial.RequestAndLoadRewardedInterstitialAd();
        // Two frames are needed because a rewarded interstitial is loaded only after the second
        // one, while the other kinds have their answer after the first.
        Step(2);

        AdRequest?[] requests =
        [
            banner.bannerView!.LastRequest, medium.mediumBannerView!.LastRequest, interstitial.interstitial!.LastRequest,
            rewarded.rewardBasedVideo!.LastRequest, rewardedInterstitial.rewardBasedInterstitial!.LastRequest,
        ];
        // The extras are counted as well as read, so a stray extra fails the test whether or not
        // npa is expected.
        Assert.All(requests, r => Assert.True(npa ? r!.Extras.Count == 1 && r.Extras["npa"] == "1" : r!.Extras.Count == 0, label));
    }

    /// <summary>
    /// The same number means different places for the two kinds: 1 gives Bottom on a smart banner
    /// but BottomLeft on a medium rectangle. Unlisted values such as 7 and -3 fall back to Bottom
    /// and BottomRight.
    /// </summary>
    [Theory]
    [InlineData("smart banner at TOP", true, 0, AdPosition.Top)]
    [InlineData("smart banner at BOTTOM", true, 1, AdPosition.Bottom)]
    [InlineData("smart banner at an unknown value", true, 7, AdPosition.Bottom)]
    [InlineData("medium rectangle at BOTTOM_LEFT", false, 1, AdPosition.BottomLeft)]
    [InlineData("medium rectangle at BOTTOM_RIGHT", false, 0, AdPosition.BottomRight)]
    [InlineData("medium rectangle at an unknown value", false, -3, AdPosition.BottomRight)]
    public void A_new_banner_is_placed_by_its_position_and_starts_neither_loaded_nor_shown(string label, bool smart, int position, AdPosition expected)
    {
        BannerView view;
        BannerAdUnit unit;
        if (smart)
        {
            var banner = new BannerObject();
            banner.RequestBanner((BannerAdPosition)position);
            (view, unit) = (banner.bannerView!, banner);
        }
        else
        {
            var medium = new MediumBannerObject();
            medium.RequestMediumBanner((MediumBannerAdPosition)position);
            (view, unit) = (medium.mediumBannerView!, medium);
        }

        // No frame has run since the request, so the network has not answered and the flags still
        // hold their starting values.
        Assert.Equal(expected, view.Position);
        Assert.False(unit.isBannerLoaded || unit.isBannerShown || view.IsVisible, label);
    }

    [Fact]
    public void A_banner_whose_landing_page_closed_is_unloaded_for_good_and_leaves_the_screen()
    {
        var banner = new BannerObject { advertisementID = "house/banner" };
        banner.RequestBanner(BannerAdPosition.TOP);
        Step();
        banner.Show(BannerAdPosition.TOP);
        // The screen is 1280 wide, so 640 is its middle, and 20 lies within the top banner. The
        // click opens the landing page as a full-screen ad, which the next call closes.
        AdNetwork.Display.Click(new(640, 20));
        CloseFullScreenAd();

        Assert.False(banner.IsLoaded());
        Assert.False(banner.IsShowing());
        Assert.Empty(AdNetwork.Display.Surfaces);
        // A reload would add a second loaded line, so the exact list also shows that the closed
        // banner requested nothing new.
        Assert.Equal(["HandleAdLoaded event received", "HandleAdOpened event received", "HandleAdClosed event received"], Lines);
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("rewarded video")]
    public void Seven_failed_loads_bring_six_retries_ten_seconds_of_game_time_apart(string kind)
    {
        AdNetwork.Settings.FillRate = 0f;
        CreateManager(_ => { });
        Step();
        var interstitial = new InterstitialObject { advertisementID = "house/dry" };
        var rewarded = new RewardedVideoObject { advertisementID = "house/dry" };
        // The delegate reads the field anew at each call. A request puts a new ad object there, so
        // a changed reference marks a retry.
        Func<object?> currentAd = kind == "interstitial" ? () => interstitial.interstitial : () => rewarded.rewardBasedVideo;
        if (kind == "interstitial")
        {
            interstitial.RequestInterstitial();
        }
        else
        {
            rewarded.RequestRewardBasedVideo();
        }

        // The first request is entered by hand, so six retries make seven entries.
        var requestTimes = new List<float> { Time.time };
        var last = currentAd();
        // 1200 frames of 0.1 s make 120 s. Six retries end soon after 60 s, which leaves ample
        // time for an unwanted eighth request to show itself.
        for (var frame = 0; frame < 1200; frame++)
        {
            Step(1, 0.1f);
            if (currentAd() != last)
            {
                last = currentAd();
                requestTimes.Add(Time.time);
            }
        }

        Assert.Equal(7, requestTimes.Count);
        // Pairing each time with its successor turns seven times into six gaps. The half second of
        // slack covers the 0.1 s frames and the delay before a failure is delivered.
        Assert.All(requestTimes.Zip(requestTimes.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 10f, 10.5f));
        Assert.Equal(7, Lines.Count(l => l.Contains("FailedTo") && l.EndsWith("with message: No fill")));
        // The counter counts retries and not failures, so it stops at 6 after seven failed loads.
        Assert.Equal(6, kind == "interstitial" ? interstitial.interstitialAdCounter : rewarded.rewardedAdCounter);
    }

    [Fact]
    public void A_successful_load_gives_the_retry_budget_back()
    {
        AdNetwork.Settings.FillRates["house/flaky"] = 0f;
        CreateManager(_ => { });
        var unit = new InterstitialObject { advertisementID = "house/flaky" };
        unit.RequestInterstitial();
        Step(3);
        Assert.Equal(1, unit.interstitialAdCounter);

        // The fill rate must rise before the ten-second wait ends, so that the pending retry is
        // the load that succeeds. The 10.5 s that follow cover the wait and the delivery of the
        // answer.
        AdNetwork.Settings.FillRates["house/flaky"] = 1f;
        StepSeconds(10.5f);

        Assert.True(unit.IsLoaded());
        Assert.Equal(0, unit.interstitialAdCounter);
    }

    [Theory]
    [InlineData("watched to the end", 6f, 1)]
    [InlineData("closed early", 2f, 0)]
    public void A_rewarded_video_pays_on_the_main_thread_only_when_watched_and_reloads_when_closed(string label, float watchSeconds, int expectedPays)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var payThreads = new List<int>();
        var unit = new RewardedVideoObject { advertisementID = "house/rewarded" };
        unit.RequestRewardBasedVideo();
        Step();
        // Kept so that the end of the test can tell a newly requested ad from the one that was
        // shown.
        var shown = unit.rewardBasedVideo;

        // Each payment adds one thread id, so the list gives both the number of payments and the
        // thread they ran on.
        unit.Show(() => payThreads.Add(Environment.CurrentManagedThreadId));
        StepSeconds(watchSeconds);
        CloseFullScreenAd();
        // Closing has already run two frames; one more gives the replacement's load time to arrive
        // before IsLoaded is checked.
        Step();

        Assert.True(payThreads.Count == expectedPays, label);
        // This passes on the empty list of the early close, where the count above is the real
        // check.
        Assert.All(payThreads, t => Assert.Equal(mainThread, t));
        Assert.Equal(expectedPays, Lines.Count(l => l == "HandleRewardedAdRewarded event received for 10 coins"));
        Assert.Contains("HandleRewardedAdClosed event received", Lines);
        Assert.NotSame(shown, unit.rewardBasedVideo);
        Assert.True(unit.IsLoaded());
    }

    [Fact]
    public void A_reward_callback_that_throws_is_logged_and_the_unit_pays_the_next_show()
    {
        var unit = new RewardedVideoObject { advertisementID = "house/rewarded" };
        unit.RequestRewardBasedVideo();
        Step();
        unit.Show(() => throw new InvalidOperationException("store is closed"));
        StepSeconds(6f);
        CloseFullScreenAd();
        Step();

        var paid = false;
        // The second show uses the ad reloaded after the first closing. It is not closed here, so
        // the reward has to arrive from watching alone.
        unit.Show(() => paid = true);
        StepSeconds(6f);

        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text == "The reward callback failed: store is closed");
        Assert.True(paid);
    }

    [Fact]
    public void A_rewarded_interstitial_is_ready_once_loaded_pays_on_the_main_thread_and_empties_when_dismissed()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var payThread = 0;
        var unit = new RewardedInterstitialObject { advertisementID = "house/ri" };
        unit.RequestAndLoadRewardedInterstitialAd();
        Step();
        // One frame is not enough for this kind: the unit reports itself loaded only after the
        // second.
        Assert.False(unit.IsLoaded());
        Step();
        Assert.True(unit.IsLoaded());

        unit.Show(() => payThread = Environment.CurrentManagedThreadId);
        StepSeconds(6f);
        CloseFullScreenAd();

        Assert.Equal(mainThread, payThread);
        Assert.False(unit.IsLoaded());
        // Unlike the other units, this one writes no event lines, even after a load, a reward and
        // a dismissal.
        Assert.Empty(Lines);
    }

    [Fact]
    public void A_rewarded_interstitial_that_never_fills_stays_empty_and_silent()
    {
        AdNetwork.Settings.FillRates["house/dry"] = 0f;
        var unit = new RewardedInterstitialObject { advertisementID = "house/dry" };
        unit.RequestAndLoadRewardedInterstitialAd();
        Step(5);

        var ran = false;
        // Showing an empty unit must do nothing: no callback, no full-screen ad and no log line,
        // even after the six seconds that would earn a reward.
        unit.Show(() => ran = true);
        StepSeconds(6f);

        Assert.False(unit.IsLoaded() || ran || AdNetwork.Display.IsFullScreenUp);
        Assert.Empty(Lines);
    }

    [Fact]
    public void The_units_hear_the_network_on_its_worker_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var unit = new InterstitialObject { advertisementID = "house/inter" };
        unit.RequestInterstitial();
        var handlerThread = 0;
        // Attaching after the request is early enough, because the answer comes only with the next
        // frame.
        unit.interstitial!.Loaded += (_, _) => handlerThread = Environment.CurrentManagedThreadId;

        Step();

        // Zero is the starting value, so this proves that the handler ran before its thread is
        // compared.
        Assert.NotEqual(0, handlerThread);
        Assert.NotEqual(mainThread, handlerThread);
        Assert.True(unit.IsLoaded());
        Assert.Equal(["HandleAdLoaded event received"], Lines);
    }
}
