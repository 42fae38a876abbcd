using Wildscope.Ads;
using Wildscope.Engine;

namespace Wildscope.Bench;

/// <summary>
/// Memory held by the ad units after 1,000 full-screen shows. Every show appends a fresh set of
/// units that is never removed, so what one waiting unit costs decides how a long session grows.
/// </summary>
public static class AdUnitsBench
{
    private const int Shows = 1000;

    public static void Run(ResultTable table)
    {
        var runtime = Runtime.Reset();
        Prefs.UseMemory();
        var settings = AdNetwork.Settings;
        settings.LoadLatency = 0f;
        settings.InitializationLatency = 0f;
        settings.InterstitialCloseDelay = 0f;
        runtime.Compose(() => new GameObject("AdManager").AddComponent<AdManager>(m =>
        {
            m.enableInterstitial = m.enableRewardedVideo = true;
            m.Android_arrayOfInterstitialID = ["bench/interstitial"];
            m.Android_arrayOfRewardedVideoID = ["bench/rewarded"];
        }));
        Frames(runtime, 4);
        AdManager.RequestRewardBasedVideoAds();
        Frames(runtime, 1);

        for (var i = 0; i < Shows; i++)
        {
            if (i % 2 == 0)
            {
                // Each stands for a show the game's pacing lets through: five minutes of play and a win since the last.
                AdManager.pacing.Play(InterstitialPacing.PlayBetween);
                AdManager.pacing.MissionWon();
                AdManager.ShowInterstitial();
            }
            else
            {
                AdManager.ShowRewardBasedVideo();
            }
            Frames(runtime, 1);
            AdNetwork.Display.Click(AdNetwork.Display.FullScreen!.Close!.Value.Rect.center);
            Frames(runtime, 3);
        }

        var units = AdManager.arrayOfInititials.Count + AdManager.arrayOfRewardedVideo.Count;
        var withUnits = GC.GetTotalMemory(forceFullCollection: true);
        AdManager.arrayOfInititials = [];
        AdManager.arrayOfRewardedVideo = [];
        var withoutUnits = GC.GetTotalMemory(forceFullCollection: true);
        var held = withUnits - withoutUnits;

        table.Add("Ad units after 1,000 full-screen shows", held / 1024.0, "KiB", $"{units} units");
        table.Add("Ad unit, held per unit", (double)held / units, "B");
        Runtime.Reset();
    }

    private static void Frames(Runtime runtime, int count)
    {
        for (var i = 0; i < count; i++)
        {
            runtime.Frame(1f / 60f);
        }
    }
}
