using Wildscope.Engine;

namespace Wildscope.Ads;

/// <summary>
/// One rewarded interstitial. It is ready while it holds a loaded ad; a dismissal or a failed show
/// empties it for good (the manager's fresh set after a show replaces it). It writes no log lines.
/// </summary>
public sealed class RewardedInterstitialObject : AdUnit
{
    public volatile RewardedInterstitialAd? rewardBasedInterstitial;
    public Action? receivedAction;

    public void RequestAndLoadRewardedInterstitialAd() =>
        RewardedInterstitialAd.Load(advertisementID, CreateAdRequest(), (ad, error) => OnMainThread(() => AdLoaded(ad, error)));

    public bool IsLoaded() => rewardBasedInterstitial != null;

    public void Show(Action? action)
    {
        var ad = rewardBasedInterstitial;
        if (ad == null)
        {
            return;
        }
        receivedAction = action;
        ad.Show(_ => OnMainThread(() => Pay(receivedAction)));
    }

    private void AdLoaded(RewardedInterstitialAd? ad, AdError? error)
    {
        if (error != null || ad == null)
        {
            return;
        }
        rewardBasedInterstitial = ad;
        ad.Dismissed += Empty;
        ad.FailedToPresent += Empty;
    }

    private void Empty(object? sender, EventArgs args) => rewardBasedInterstitial = null;
}
