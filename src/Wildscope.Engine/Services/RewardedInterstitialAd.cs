namespace Wildscope.Engine;

/// <summary>
/// A rewarded interstitial: loaded through a completion callback, then shown with a reward handler.
/// It counts down like a rewarded ad and can be skipped without the reward.
/// </summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    private Action<RewardedInterstitialAd?, AdError?>? _onLoaded;
    private Action<Reward>? _onReward;

    private RewardedInterstitialAd(string adUnitId, Action<RewardedInterstitialAd?, AdError?> onLoaded) : base(adUnitId) => _onLoaded = onLoaded;

    /// <summary>The ad went up.</summary>
    public event EventHandler? Presented;

    /// <summary>The user closed the ad.</summary>
    public event EventHandler? Dismissed;

    /// <summary>Show was refused: the ad was shown already, or another full-screen ad is up.</summary>
    public event EventHandler<AdErrorEventArgs>? FailedToPresent;

    /// <summary>
    /// Loads an ad for the identifier; after the latency the callback gets the ad, or null and the
    /// error, on the network's worker thread.
    /// </summary>
    public static void Load(string adUnitId, AdRequest request, Action<RewardedInterstitialAd?, AdError?> onLoaded)
    {
        var ad = new RewardedInterstitialAd(adUnitId, onLoaded);
        ad.StartLoad(request);
    }

    /// <summary>Puts the ad up; the handler runs on the worker when the countdown ends.</summary>
    public void Show(Action<Reward>? onUserEarnedReward)
    {
        _onReward = onUserEarnedReward;
        Present(AdFormat.RewardedInterstitial, 0f, AdNetwork.Settings.RewardedDuration);
    }

    internal override void OnLoadFinished(AdError? error)
    {
        var onLoaded = _onLoaded;
        _onLoaded = null;
        onLoaded?.Invoke(error == null ? this : null, error);
    }

    private protected override void OnPresented() => Presented?.Invoke(this, EventArgs.Empty);

    private protected override void OnShowFailed(AdError error) => FailedToPresent?.Invoke(this, new AdErrorEventArgs(error));

    private protected override void OnRewardEarned(Reward reward) => _onReward?.Invoke(reward);

    private protected override void OnDismissed()
    {
        _onReward = null;
        Dismissed?.Invoke(this, EventArgs.Empty);
    }
}
