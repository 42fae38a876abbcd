namespace Wildscope.Engine;

/// <summary>
/// A rewarded "video": it counts down, pays its reward when the countdown ends and can be skipped
/// earlier without a reward.
/// </summary>
public sealed class RewardedAd(string adUnitId) : FullScreenAd(adUnitId)
{
    /// <summary>A load filled; raised on the network's worker.</summary>
    public event EventHandler? Loaded;

    /// <summary>A load did not fill; raised on the network's worker.</summary>
    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    /// <summary>Show was refused: not loaded, or another full-screen ad is up.</summary>
    public event EventHandler<AdErrorEventArgs>? FailedToShow;

    /// <summary>The ad went up.</summary>
    public event EventHandler? Opening;

    /// <summary>The countdown ran to its end.</summary>
    public event EventHandler<Reward>? UserEarnedReward;

    /// <summary>The user closed the ad, with or without the reward.</summary>
    public event EventHandler? Closed;

    /// <summary>Loads the ad; the loaded or failed-to-load event follows after the latency.</summary>
    public void LoadAd(AdRequest request) => StartLoad(request);

    /// <summary>Puts the loaded ad up and starts its countdown.</summary>
    public void Show() => Present(AdFormat.Rewarded, 0f, AdNetwork.Settings.RewardedDuration);

    internal override void OnLoadFinished(AdError? error)
    {
        if (error == null)
        {
            Loaded?.Invoke(this, EventArgs.Empty);
        }
        else
        {
            FailedToLoad?.Invoke(this, new AdErrorEventArgs(error));
        }
    }

    private protected override void OnPresented() => Opening?.Invoke(this, EventArgs.Empty);

    private protected override void OnShowFailed(AdError error) => FailedToShow?.Invoke(this, new AdErrorEventArgs(error));

    private protected override void OnRewardEarned(Reward reward) => UserEarnedReward?.Invoke(this, reward);

    private protected override void OnDismissed() => Closed?.Invoke(this, EventArgs.Empty);
}
