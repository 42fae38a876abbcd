/*
 * Drives the simulated ad display from loading to closing: banner layout, click routing, close
 * delays, rewards and the events each ad raises. The base class sets the load latency to zero and
 * the screen to 1280 by 720, so an ad requested by LoadAd is ready after one Step. Tests then show
 * the ad, advance time with further Steps, click buttons at the centre of their rectangles and
 * compare the recorded event names in order. Events are compared after a closing Step, because
 * they are delivered in the frame after the call that caused them.
 */
namespace Wildscope.Engine.Tests.Services;

public class AdDisplayTests : AdNetworkTest
{
    /// <summary>
    /// Y grows downwards from the top of the screen. A smart banner spans the full width and is 50
    /// high, so at the bottom it starts at 720 - 50 = 670. A medium rectangle is 300 by 250, which
    /// puts its bottom right placement at 1280 - 300 = 980 and 720 - 250 = 470.
    /// </summary>
    [Theory]
    [InlineData("smart banner at the top", AdSize.SmartBanner, AdPosition.Top, 0f, 0f, 1280f, 50f)]
    [InlineData("smart banner at the bottom", AdSize.SmartBanner, AdPosition.Bottom, 0f, 670f, 1280f, 50f)]
    [InlineData("medium rectangle bottom left", AdSize.MediumRectangle, AdPosition.BottomLeft, 0f, 470f, 300f, 250f)]
    [InlineData("medium rectangle bottom right", AdSize.MediumRectangle, AdPosition.BottomRight, 980f, 470f, 300f, 250f)]
    public void A_loaded_visible_banner_is_laid_out_by_its_size_and_position(string label, AdSize size, AdPosition position, float x, float y, float w, float h)
    {
        var view = new BannerView(AdTestIdentifiers.Banner, size, position);
        view.LoadAd(new AdRequest());
        Assert.Empty(AdNetwork.Display.Surfaces);

        Step();

        var surface = Assert.Single(AdNetwork.Display.Surfaces);
        Assert.True(new Rect(x, y, w, h) == surface.Bounds, label);
        view.Hide();
        Assert.Empty(AdNetwork.Display.Surfaces);
    }

    [Fact]
    public void An_interstitial_takes_every_click_and_closes_only_after_its_delay()
    {
        var ad = new InterstitialAd(AdTestIdentifiers.Interstitial);
        ad.Opening += (_, _) => Record("opening");
        ad.Closed += (_, _) => Record("closed");
        ad.LoadAd(new AdRequest());
        Step();
        ad.Show();
        Step();

        var shown = AdNetwork.Display.FullScreen!;
        Assert.Equal(AdFormat.Interstitial, shown.Format);
        Assert.False(shown.Close!.Value.Enabled);
        // Click returns true when the display takes the click. The disabled close button and a
        // point near the left edge are both taken, yet the ad stays up.
        Assert.True(AdNetwork.Display.Click(shown.Close.Value.Rect.center));
        Assert.True(AdNetwork.Display.Click(new(5, 600)));
        Assert.False(ad.IsLoaded());

        // 200 frames of 1/60 s make about 3.3 s, enough for the close button to become enabled.
        Step(200, 1f / 60f);
        Click(AdNetwork.Display.FullScreen!.Close);
        Step();

        Assert.Equal(["opening", "closed"], EventNames);
        Assert.False(AdNetwork.Display.IsFullScreenUp);
        Assert.False(AdNetwork.Display.Click(new(5, 600)));
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void A_full_screen_ads_close_button_lies_on_no_banner_so_a_second_click_opens_nothing(int width, int height)
    {
        // The size is set before any ad is created, replacing the 1280 by 720 of the base class,
        // so banners and close button are laid out for this case.
        Screen.width = width;
        Screen.height = height;
        foreach (var (size, position) in new[] { (AdSize.SmartBanner, AdPosition.Top), (AdSize.MediumRectangle, AdPosition.BottomLeft), (AdSize.MediumRectangle, AdPosition.BottomRight) })
        {
            new BannerView(AdTestIdentifiers.Banner, size, position).LoadAd(new AdRequest());
        }
        var ad = new InterstitialAd(AdTestIdentifiers.Interstitial);
        ad.LoadAd(new AdRequest());
        Step();
        // The bounds are copied before Show, while only the banners are on the display.
        var banners = AdNetwork.Display.Surfaces.Select(s => s.Bounds).ToArray();
        ad.Show();
        Step(200, 1f / 60f);

        var close = AdNetwork.Display.FullScreen!.Close!.Value.Rect;
        // The count keeps the overlap check from passing on an empty list. That check uses strict
        // comparisons, so rectangles that merely share an edge do not count as overlapping.
        Assert.Equal(3, banners.Length);
        Assert.DoesNotContain(banners, b => b.x < close.xMax && close.x < b.xMax && b.y < close.yMax && close.y < b.yMax);
        Assert.True(close.x >= 0 && close.y >= 0 && close.xMax <= width && close.yMax <= height, $"{close}");
        Click(AdNetwork.Display.FullScreen!.Close);
        // The same point is clicked again with no Step between, as in a double click. It must fall
        // through, since a banner there would open its landing page.
        Assert.False(AdNetwork.Display.Click(close.center));
        Assert.False(AdNetwork.Display.IsFullScreenUp);
    }

    /// <summary>
    /// The countdown lasts 5 s, so 6 s of watching earns the reward and 2 s does not. The reward is
    /// recorded before the close, because it falls due while the ad is still up.
    /// </summary>
    [Theory]
    [InlineData("watched to the end", 6f, new[] { "opening", "reward 10 coins", "closed" })]
    [InlineData("skipped early", 2f, new[] { "opening", "closed" })]
    public void A_rewarded_ad_pays_only_when_its_countdown_ends(string label, float watchSeconds, string[] expected)
    {
        var ad = new RewardedAd(AdTestIdentifiers.Rewarded);
        ad.Opening += (_, _) => Record("opening");
        ad.UserEarnedReward += (_, r) => Record($"reward {r.Amount} {r.Type}");
        ad.Closed += (_, _) => Record("closed");
        ad.LoadAd(new AdRequest());
        Step();
        ad.Show();

        // Watching is played in steps of 0.1 s: 6 s becomes 60 steps and 2 s becomes 20.
        Step((int)(watchSeconds * 10), 0.1f);
        Click(AdNetwork.Display.FullScreen!.Close);
        Step();

        Assert.True(expected.SequenceEqual(EventNames), label);
    }

    [Fact]
    public void A_rewarded_countdown_is_visible_state()
    {
        var ad = new RewardedAd(AdTestIdentifiers.Rewarded);
        ad.LoadAd(new AdRequest());
        Step();
        ad.Show();
        // Ten steps of 0.1 s use up 1 s of the 5 s countdown, leaving 4 in the caption and a
        // progress of about 0.2.
        Step(10, 0.1f);

        var shown = AdNetwork.Display.FullScreen!;
        Assert.Equal("10 coins in 4", shown.Caption);
        Assert.Equal("Skip", shown.Close!.Value.Label);
        Assert.InRange(shown.Progress, 0.19f, 0.21f);
    }

    [Fact]
    public void A_second_full_screen_ad_is_refused_while_one_is_up()
    {
        var first = new InterstitialAd(AdTestIdentifiers.Interstitial);
        var second = new RewardedAd(AdTestIdentifiers.Rewarded);
        second.FailedToShow += (_, e) => Record("failed to show: " + e.Error);
        var third = default(RewardedInterstitialAd);
        RewardedInterstitialAd.Load("house/ri", new AdRequest(), (ad, _) => third = ad);
        first.LoadAd(new AdRequest());
        second.LoadAd(new AdRequest());
        Step();
        // The handler can be attached only now, because the ad object first arrives through the
        // load callback during the Step above.
        third!.FailedToPresent += (_, e) => Record("failed to present: " + e.Error);

        first.Show();
        second.Show();
        third.Show(null);
        Step();

        Assert.Equal(["failed to show: Another full-screen ad is already showing", "failed to present: Another full-screen ad is already showing"], EventNames);
        Assert.Equal(AdFormat.Interstitial, AdNetwork.Display.FullScreen!.Format);
        // A refused Show does not use the ad up, so it can still be shown later. A successful Show
        // does clear IsLoaded.
        Assert.True(second.IsLoaded());
    }

    [Fact]
    public void A_rewarded_interstitial_loads_through_its_callback_and_pays_its_handler()
    {
        RewardedInterstitialAd? loaded = null;
        RewardedInterstitialAd.Load("house/ri", new AdRequest(), (ad, error) =>
        {
            loaded = ad;
            Record(error == null ? "loaded" : "failed");
        });
        Step();
        loaded!.Presented += (_, _) => Record("presented");
        loaded.Dismissed += (_, _) => Record("dismissed");

        loaded.Show(r => Record($"reward {r.Amount}"));
        // Six seconds outlast the countdown, so the reward handler runs before the ad is
        // dismissed.
        Step(60, 0.1f);
        Click(AdNetwork.Display.FullScreen!.Close);
        Step();

        Assert.Equal(["loaded", "presented", "reward 10", "dismissed"], EventNames);
    }

    [Fact]
    public void A_clicked_banner_opens_its_landing_page_and_reports_leaving_and_closing()
    {
        var view = new BannerView(AdTestIdentifiers.Banner, AdSize.SmartBanner, AdPosition.Top);
        view.Opening += (_, _) => Record("opening");
        view.LeftApplication += (_, _) => Record("left application");
        view.Closed += (_, _) => Record("closed");
        view.LoadAd(new AdRequest());
        Step();

        // The banner covers y from 0 to 50, so a click at 300 misses it and one at 20 hits it.
        Assert.False(AdNetwork.Display.Click(new(640, 300)));
        Assert.True(AdNetwork.Display.Click(new(640, 20)));
        var landing = AdNetwork.Display.FullScreen!;
        Assert.Equal(AdFormat.Landing, landing.Format);
        // The action button both leaves the application and closes the landing page, so the banner
        // can be clicked again. The second visit ends with the close button and therefore records
        // no leaving.
        Click(landing.Action);
        Step();
        ClickAt(640, 20);
        Click(AdNetwork.Display.FullScreen!.Close);
        Step();

        Assert.Equal(["opening", "left application", "closed", "opening", "closed"], EventNames);
        Assert.True(view.IsVisible);
    }

    [Fact]
    public void The_back_key_closes_a_full_screen_ad_once_it_may_close()
    {
        var ad = new InterstitialAd(AdTestIdentifiers.Interstitial);
        ad.LoadAd(new AdRequest());
        Step();
        ad.Show();

        // Back reports the key as taken even while the ad may not close yet, so true does not mean
        // that the ad has closed. Once nothing is up it returns false.
        Assert.True(AdNetwork.Display.Back());
        Assert.True(AdNetwork.Display.IsFullScreenUp);
        // Forty steps of 0.1 s give 4 s, past the close delay.
        Step(40, 0.1f);
        Assert.True(AdNetwork.Display.Back());
        Assert.False(AdNetwork.Display.IsFullScreenUp);
        Assert.False(AdNetwork.Display.Back());
    }
}
