/*
 * Tests AdManager from start-up to showing ads, on an ad network whose latencies and fill rates
 * are set through AdNetwork.Settings. Each test configures a manager in CreateManager's callback,
 * lets frames pass so that units can load, then calls the static show and check methods. Results
 * are read from the log lines, whose order matters, from the manager's static lists of units and
 * from AdNetwork.Display. Tests that care about one call's lines clear the log just before it.
 */
using Wildscope.Ads;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Ads;

public class AdManagerTests : AdTest
{
    [Fact]
    public void Start_sets_up_the_enabled_kinds_then_the_delay_brings_the_rewarded_units_and_the_top_banner()
    {
        CreateManager(m =>
        {
            m.waitForRewardedAds = 1f;
            m.enableSmartBanner = m.enableMediumBanner = m.enableInterstitial = m.enableRewardedVideo = true;
            m.Android_arrayOfBannerID = ["house/banner-a", "house/banner-b"];
            m.Android_arrayOfMediumBannerID = ["house/medium"];
            m.Android_arrayOfInterstitialID = ["house/interstitial"];
            m.Android_arrayOfRewardedVideoID = ["house/rewarded"];
        });
        SettleAds();
        // Carries the run past the one-second wait, after which the rewarded request and the
        // banner appear in the log.
        Step(60);

        // Banners and interstitials are requested before initialisation completes, the rewarded
        // unit after it. Lines for network events are filtered out, so only the manager's own
        // steps are compared.
        Assert.Equal(
        [
            "Setting Up Banner Ad at 0",
            "Setting Up Banner Ad at 1",
            "Setting Up Medium Banner Ad at 0",
            "Requesting Interstitial Ad of index 0",
            "Initialization Complete ",
            "Requesting Rewarded Ad of index 0",
            "Showing Banner Ad at 0",
        ], Lines.Where(l => !l.EndsWith(" event received")));
        // Two banners are set up, but only index 0 is on display.
        var banner = Assert.Single(AdNetwork.Display.Surfaces);
        Assert.Equal(new Rect(0, 0, 1280, 50), banner.Bounds);
    }

    [Fact]
    public void ShowSmartBanner_twice_hides_index_0_then_shows_it_again_so_one_banner_is_up()
    {
        CreateManager(m =>
        {
            m.enableSmartBanner = true;
            m.Android_arrayOfBannerID = ["house/banner-a", "house/banner-b"];
        });
        SettleAds();
        Log.ClearMemory();

        AdManager.ShowSmartBanner();
        AdManager.ShowSmartBanner();

        // The second call hides the banner that is up before it shows the lowest index again, so
        // index 1 never gets a turn.
        Assert.Equal(["Showing Banner Ad at 0", "Hiding Banner Ad at 0", "Showing Banner Ad at 0"], Lines);
        Assert.Single(AdNetwork.Display.Surfaces);
        Assert.True(AdManager.arrayOfBanners[0].IsShowing());
        Assert.False(AdManager.arrayOfBanners[1].IsShowing());
    }

    [Fact]
    public void Every_show_and_availability_check_takes_the_lowest_loaded_index()
    {
        // A fill rate of 0 keeps this unit from loading, which makes index 1 the lowest loaded
        // one. It is set before the manager makes its requests.
        AdNetwork.Settings.FillRates["house/never"] = 0f;
        CreateManager(m =>
        {
            m.enableInterstitial = m.enableMediumBanner = true;
            m.Android_arrayOfInterstitialID = ["house/never", "house/inter-b", "house/inter-c"];
            m.Android_arrayOfMediumBannerID = ["house/never", "house/medium-b"];
        });
        SettleAds();
        Log.ClearMemory();

        Assert.True(AdManager.isInterstitialAvailable());
        AdManager.ShowMediumBanner();
        AdManager.HideMediumBanner();
        AdManager.ShowInterstitial();

        // The availability check logs the first line. ShowInterstitial requests a new unit for
        // every identifier before it shows the one already loaded at index 1.
        Assert.Equal(
        [
            " Loaded Status of interstial Ad at 1 is True",
            "Showing Medium Banner Ad at 1",
            "Hiding Medium Banner Ad at 1",
            "Requesting Interstitial Ad of index 0",
            "Requesting Interstitial Ad of index 1",
            "Requesting Interstitial Ad of index 2",
            "Showing interstial Ad of 1",
        ], Lines);
        // Showing uses up the unit at index 1; index 2 keeps its ad for a later show.
        Assert.False(AdManager.arrayOfInititials[1].IsLoaded());
        Assert.True(AdManager.arrayOfInititials[2].IsLoaded());
    }

    [Fact]
    public void Two_interstitial_identifiers_give_two_units_then_four_after_the_first_show()
    {
        CreateManager(m =>
        {
            m.enableInterstitial = true;
            m.Android_arrayOfInterstitialID = ["house/inter-a", "house/inter-b"];
        });
        SettleAds();
        Assert.Equal(2, AdManager.arrayOfInititials.Count);

        AdManager.ShowInterstitial();

        // The show appended one new unit per identifier and removed none, so 2 + 2 = 4.
        Assert.Equal(4, AdManager.arrayOfInititials.Count);
        Assert.Equal(AdFormat.Interstitial, AdNetwork.Display.FullScreen!.Format);
    }

    [Fact]
    public void With_empty_lists_nothing_is_created_every_show_logs_its_no_unit_line_and_callbacks_are_dropped()
    {
        CreateManager(m =>
        {
            m.waitForRewardedAds = 0f;
            m.enableSmartBanner = m.enableMediumBanner = m.enableInterstitial = m.enableRewardedVideo = m.enableRewardedInterstitial = true;
            // A null list must act like an empty one: the manager starts and creates no banners.
            m.Android_arrayOfBannerID = null!;
        });
        SettleAds();
        var paid = 0;

        AdManager.HideBanner();
        AdManager.HideMediumBanner();
        AdManager.ShowMediumBanner();
        AdManager.ShowInterstitial();
        AdManager.ShowRewardBasedVideo(() => paid++);
        AdManager.ShowRewardedInterstitial(() => paid++);
        AdManager.CheckRewardedAds(() => paid++);
        // Gives a late callback time to arrive before paid is checked.
        StepSeconds(10);

        // The first line comes from the start's own banner attempt, which with no delay runs
        // before initialisation completes. The two hide calls and CheckRewardedAds log nothing,
        // and the last line is from ShowRewardedInterstitial, which uses the interstitial wording.
        Assert.Equal(
        [
            "Not A single Banner Ad Loaded Yet!",
            "Initialization Complete ",
            "Not A single Medium Banner Ad Loaded Yet!",
            "Not A single Interstitial Ad Loaded Yet!",
            "Not A single rewarded video Ad Loaded Yet!",
            "Not A single Interstitial Ad Loaded Yet!",
        ], Lines);
        Assert.False(AdManager.isInterstitialAvailable() || AdManager.isRewardedVideoAvailable() || AdManager.isRewardedInterstitialAvailable());
        Assert.Empty(AdManager.arrayOfBanners);
        Assert.Empty(AdManager.arrayOfRewardedVideo);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void A_start_delay_shorter_than_initialisation_misses_the_first_top_banner()
    {
        // Initialisation takes 1 s but the manager tries its banner after 0.2 s, when no banner is
        // loaded yet.
        AdNetwork.Settings.InitializationLatency = 1f;
        CreateManager(m =>
        {
            m.waitForRewardedAds = 0.2f;
            m.enableSmartBanner = true;
            m.Android_arrayOfBannerID = ["house/banner"];
        });
        Step(90);

        Assert.Contains("Not A single Banner Ad Loaded Yet!", Lines);
        Assert.True(AdManager.arrayOfBanners[0].IsLoaded());
        // The banner has loaded since, but the manager does not retry the missed show; a later
        // ShowSmartBanner call brings it up.
        Assert.Empty(AdNetwork.Display.Surfaces);
        AdManager.ShowSmartBanner();
        Assert.Single(AdNetwork.Display.Surfaces);
    }

    [Fact]
    public void Test_ads_replace_the_entries_in_place_and_leave_the_rewarded_interstitials_alone()
    {
        CreateManager(m =>
        {
            m.enableTestAds = true;
            m.android_AppID = "house~app";
            m.Android_arrayOfBannerID = ["house/a", "house/b"];
            m.Android_arrayOfMediumBannerID = ["house/m"];
            m.Android_arrayOfRewardedVideoID = ["house/r"];
            m.Android_arrayOfRewardedInterstitialID = ["house/ri"];
        });

        Assert.Equal(AdTestIdentifiers.App, AdManager.appID);
        // Every entry is replaced one for one, so two banners stay two, and the interstitial list
        // that was not filled stays empty.
        Assert.Equal([AdTestIdentifiers.Banner, AdTestIdentifiers.Banner], AdManager.arrayOfBannerID);
        Assert.Equal([AdTestIdentifiers.Banner], AdManager.arrayOfMediumBannerID);
        Assert.Empty(AdManager.arrayOfInterstitialID);
        Assert.Equal([AdTestIdentifiers.Rewarded], AdManager.arrayOfRewardedVideoID);
        Assert.Equal(["house/ri"], AdManager.arrayOfRewardedInterstitialID);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_keeps_serving_with_its_own_lists()
    {
        var first = CreateManager(m =>
        {
            m.enableSmartBanner = true;
            m.Android_arrayOfBannerID = ["house/banner"];
        });
        SettleAds();
        // Differs from the first in its test-ad flag and its lists, so any overwriting of the
        // static lists would show in the checks below.
        CreateManager(m =>
        {
            m.enableSmartBanner = m.enableTestAds = true;
            m.Android_arrayOfBannerID = ["house/other-a", "house/other-b"];
        }, "AdManager (2)");
        SettleAds();

        Assert.Same(first, AdManager.instance);
        Assert.Null(GameObject.Find("AdManager (2)"));
        Assert.Single(GameObject.FindObjectsOfType<AdManager>());
        Assert.Equal(["house/banner"], AdManager.arrayOfBannerID);
        Assert.Single(AdManager.arrayOfBanners);
        // Initialisation ran once, so the second manager did not start the network again.
        Assert.Single(Lines, "Initialization Complete ");
        AdManager.ShowSmartBanner();
        Assert.Contains("Showing Banner Ad at 0", Lines);
    }

    [Fact]
    public void A_show_while_a_full_screen_ad_is_up_is_ignored_with_a_line_and_asks_for_nothing()
    {
        CreateManager(m =>
        {
            m.waitForRewardedAds = 0f;
            m.enableInterstitial = m.enableRewardedVideo = true;
            m.Android_arrayOfInterstitialID = ["house/inter-a", "house/inter-b"];
            m.Android_arrayOfRewardedVideoID = ["house/rewarded"];
        });
        SettleAds();
        AdManager.ShowInterstitial();
        // Cleared once the first ad is up, so Lines holds only what the refused calls write.
        Log.ClearMemory();

        AdManager.ShowInterstitial();
        AdManager.CheckRewardedAds(() => { });

        // CheckRewardedAds first logs that a unit is loaded and then goes on to the rewarded show,
        // which is refused like the interstitial.
        Assert.Equal(
        [
            "ShowInterstitial ignored: a full-screen ad is already up",
            " Loaded Status of Rewarded Ad at 0 is True",
            "ShowRewardBasedVideo ignored: a full-screen ad is already up",
        ], Lines);
        // The first show raised the count from 2 to 4; the refused one requested nothing more.
        Assert.Equal(4, AdManager.arrayOfInititials.Count);
        Assert.Single(AdManager.arrayOfRewardedVideo);
    }

    [Fact]
    public void The_analytics_check_switches_collection_on_from_its_worker()
    {
        // Switched off first, so that finding it on at the end proves the check did it.
        AnalyticsService.SetAnalyticsCollectionEnabled(false);
        CreateManager(m => m.useFirebase = true);
        Step();

        // The check runs on a worker thread, so the test waits in real time, up to five seconds,
        // instead of stepping frames.
        Assert.True(SpinWait.SpinUntil(() => Log.Contains("Firebase is all set to use"), TimeSpan.FromSeconds(5)));
        // Read right after the log line appears, so the worker must switch collection on before it
        // writes that line.
        Assert.True(AnalyticsService.collectionEnabled);
    }
}
