/*
 * Checks how ad loads are decided, delayed and delivered, using the event journal of the base
 * class. A test sets AdNetwork.Settings, calls LoadAd, and steps frames until the latency has
 * passed; handlers then record names through Record. Deliveries come on a worker thread, so the
 * journal keeps the thread of each event beside its name. Settings are changed between loads
 * within one test, so the order of those lines matters.
 */
namespace Wildscope.Engine.Tests.Services;

public class AdLoadTests : AdNetworkTest
{
    /// <summary>
    /// The first row loads although the rate is 0, because the published test unit ignores it. The
    /// last fails although the rate is 1, because an empty identifier is refused before any fill
    /// rate counts.
    /// </summary>
    [Theory]
    [InlineData("published test unit fills at no fill rate", AdTestIdentifiers.Interstitial, 0f, "loaded")]
    [InlineData("house unit at full fill", "house/one", 1f, "loaded")]
    [InlineData("house unit that never fills", "house/one", 0f, "failed: No fill")]
    [InlineData("empty identifier", "", 1f, "failed: Invalid request: the ad-unit identifier is empty")]
    public void A_load_fills_by_its_rate_and_test_units_always_fill(string label, string id, float fillRate, string expected)
    {
        AdNetwork.Settings.FillRate = fillRate;
        var ad = new InterstitialAd(id);
        ad.Loaded += (_, _) => Record("loaded");
        ad.FailedToLoad += (_, e) => Record("failed: " + e.Error);
        ad.LoadAd(new AdRequest());

        Step();

        Assert.True(EventNames.SequenceEqual([expected]), label);
        Assert.Equal(expected == "loaded", ad.IsLoaded());
    }

    [Fact]
    public void Events_arrive_off_the_main_thread_in_order_of_latency_and_a_flush_skips_the_wait()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        AdNetwork.Settings.LoadLatency = 0.5f;
        Load("slow");
        // The slow load keeps the 0.5 s that was set when it was requested; changing the setting
        // affects only later loads.
        AdNetwork.Settings.LoadLatency = 0.1f;
        Load("quick");

        // 12 frames are 0.2 s, past the quick load's 0.1 s but short of 0.5 s. Another 20 make 32
        // frames, or about 0.53 s, which lets the slow one through.
        Step(12, 1f / 60f);
        Assert.Equal(["quick"], EventNames);
        Step(20, 1f / 60f);
        Assert.Equal(["quick", "slow"], EventNames);
        Assert.All(Events, e => Assert.NotEqual(mainThread, e.Thread));

        AdNetwork.Settings.LoadLatency = 60f;
        Load("flushed");
        // With a latency of 60 s and no step in between, only the flush can have delivered this
        // load, and it has done so by the time it returns.
        AdNetwork.Flush();
        Assert.Equal(["quick", "slow", "flushed"], EventNames);
    }

    private void Load(string name)
    {
        var view = new BannerView("house/top", AdSize.SmartBanner, AdPosition.Top);
        view.Loaded += (_, _) => Record(name);
        view.LoadAd(new AdRequest());
    }

    [Fact]
    public void A_destroyed_or_reloaded_ad_hears_nothing_of_its_older_load()
    {
        AdNetwork.Settings.FillRates["house/flaky"] = 0f;
        var destroyed = new BannerView("house/top", AdSize.SmartBanner, AdPosition.Top);
        destroyed.Loaded += (_, _) => Record("destroyed view loaded");
        destroyed.LoadAd(new AdRequest());
        // The view goes while its load is still pending, so both the event and the banner surface
        // must be dropped.
        destroyed.Destroy();

        var reloaded = new RewardedAd("house/flaky");
        reloaded.FailedToLoad += (_, _) => Record("stale failure");
        reloaded.LoadAd(new AdRequest());
        // The rate goes from 0 to 1 between the two loads. A delivery from the older one would
        // show either as "stale failure" or as a second "reloaded".
        AdNetwork.Settings.FillRates["house/flaky"] = 1f;
        reloaded.Loaded += (_, _) => Record("reloaded");
        reloaded.LoadAd(new AdRequest());

        Step();

        Assert.Equal(["reloaded"], EventNames);
        Assert.Empty(AdNetwork.Display.Surfaces);
    }

    [Fact]
    public void Extras_travel_with_the_request()
    {
        var request = new AdRequest().AddExtra("npa", "1");
        var ad = new RewardedAd(AdTestIdentifiers.Rewarded);
        ad.LoadAd(request);

        Assert.Same(request, ad.LastRequest);
        Assert.Equal("1", ad.LastRequest!.Extras["npa"]);
        // A new request starts with no extras, so AddExtra must not write to anything that
        // requests share.
        Assert.Empty(new AdRequest().Extras);
    }

    [Fact]
    public void Initialisation_completes_on_the_worker_and_hands_work_back_to_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        AdNetwork.Initialize(status =>
        {
            Record(status.IsReady ? "ready" : "not ready");
            // This is called on the worker, and the work waits for the next frame of the main
            // thread. That is why the first step records only "ready" and the second adds "handed
            // back".
            AdNetwork.RunNextFrame(() => Record("handed back"));
        });

        Step();
        Assert.Equal(["ready"], EventNames);
        Step();

        Assert.Equal(["ready", "handed back"], EventNames);
        Assert.NotEqual(mainThread, Events.First().Thread);
        Assert.Equal(mainThread, Events.Last().Thread);
    }

    [Fact]
    public void A_reset_drops_pending_deliveries_and_restores_the_settings()
    {
        AdNetwork.Settings.LoadLatency = 5f;
        var ad = new InterstitialAd(AdTestIdentifiers.Interstitial);
        ad.Loaded += (_, _) => Record("loaded");
        ad.LoadAd(new AdRequest());

        var runtime = Runtime.Reset();
        // The frame runs on the runtime that the reset returned, so a delivery carried over from
        // the old one would have a chance to appear.
        runtime.Frame(1f / 60f);

        Assert.Empty(Events);
        Assert.Equal(new AdNetworkSettings().LoadLatency, AdNetwork.Settings.LoadLatency);
    }
}
