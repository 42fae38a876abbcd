using Wildscope.Ads;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Ads;

/// <summary>
/// A fresh runtime, log and store, and a network that answers in the frame after each call, so a
/// manager is up, has its units and has their first loads back after <see cref="SettleAds"/>.
/// </summary>
public abstract class AdTest
{
    protected AdTest()
    {
        Runtime = Runtime.Reset();
        Log.ClearMemory();
        Prefs.UseMemory();
        Screen.width = 1280;
        Screen.height = 720;
        AdNetwork.Settings.LoadLatency = 0f;
        AdNetwork.Settings.InitializationLatency = 0f;
        // These are the manager's own workings: the game's pacing lets a full-screen ad come, as after five minutes of play.
        AdManager.pacing.Play(InterstitialPacing.PlayBetween);
    }

    protected Runtime Runtime { get; }

    protected static string[] Lines => [.. Log.Lines.Select(l => l.Text)];

    /// <summary>A manager that waits a minute before its rewarded units unless the test says otherwise.</summary>
    protected AdManager CreateManager(Action<AdManager> configure, string name = "AdManager")
    {
        AdManager manager = null!;
        Runtime.Compose(() => manager = new GameObject(name).AddComponent<AdManager>(m =>
        {
            m.waitForRewardedAds = 60f;
            configure(m);
        }));
        return manager;
    }

    /// <summary>Initialisation delivered, its step run on the main thread, and the loads it made delivered.</summary>
    protected void SettleAds() => Step(4);

    protected void Step(int frames = 1, float dt = 1f / 60f)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Frame(dt);
        }
    }

    /// <summary>Runs frames of real time; a rewarded countdown or an interstitial's close delay counts it.</summary>
    protected void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 10f), 0.1f);

    /// <summary>Presses the close button of the full-screen ad that is up, then delivers the closing.</summary>
    protected void CloseFullScreenAd()
    {
        AdNetwork.Display.Click(AdNetwork.Display.FullScreen!.Close!.Value.Rect.center);
        Step(2);
    }
}
