/*
 * Requesting builds a new ad and wires its events, and those events drive the rest of the cycle.
 * Failing and closing go through the AdUnit helpers, which bring the next request back to
 * RequestInterstitial on the main thread. The identifier must be set first, since each ad takes it
 * when constructed.
 */
using System.Collections;
using Wildscope.Engine;

namespace Wildscope.Ads;

/// <summary>One interstitial: it retries failed loads 10 seconds apart within its budget and reloads itself after a show.</summary>
public sealed class InterstitialObject : AdUnit
{
    public InterstitialAd? interstitial;
    public int interstitialAdCounter;
    /// <summary>
    /// Retry stops only when the counter is above this, so 5 allows six retries in a row (counter 0
    /// to 5); a load restarts the count.
    /// </summary>
    public int interstitialAdMaxCount = 5;

    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = new InterstitialAd(advertisementID);
        // Handlers go on before LoadAd, so an early result is not missed.
        interstitial.Loaded += HandleOnAdLoaded;
        interstitial.FailedToLoad += HandleOnAdFailedToLoad;
        interstitial.Opening += HandleOnAdOpened;
        interstitial.Closed += HandleOnAdClosed;
        interstitial.LoadAd(CreateAdRequest());
    }

    public bool IsLoaded() => interstitial?.IsLoaded() ?? false;

    public void Show()
    {
        if (IsLoaded())
        {
            interstitial!.Show();
        }
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args) => Loaded(ref interstitialAdCounter, "HandleAdLoaded event received");

    public void HandleOnAdFailedToLoad(object? sender, AdErrorEventArgs args) =>
        Failed(ref interstitialAdCounter, interstitialAdMaxCount, sendInterstitalRequest, "HandleFailedToReceiveAd event received with message: ", args);

    public void HandleOnAdOpened(object? sender, EventArgs args) => Log.Debug("HandleAdOpened event received");

    public void HandleOnAdClosed(object? sender, EventArgs args) => Closed(RequestInterstitial, "HandleAdClosed event received");

    public IEnumerator sendInterstitalRequest() => RequestLater(RequestInterstitial);
}
