namespace Wildscope.Engine;

/// <summary>
/// A rewarded "video": it counts down, pays its reward when the countdown ends and can be skipped
/// earlier without a reward. Closed follows with or without the reward.
/// </summary>
public sealed class RewardedAd(string adUnitId) : EventedFullScreenAd(adUnitId)
{
    /// <summary>Show was refused: not loaded, or another full-screen ad is up.</summary>
    public event EventHandler<AdErrorEventArgs>? FailedToShow;

    /// <summary>The countdown ran to its end.</summary>
    public event EventHandler<Reward>? UserEarnedReward;

    /// <summary>Puts the loaded ad up and starts its countdown.</summary>
    public void Show() => Present(AdFormat.Rewarded, 0f, AdNetwork.Settings.RewardedDuration);

    private protected override void OnShowFailed(AdError error) => FailedToShow?.Invoke(this, new AdErrorEventArgs(error));

    private protected override void OnRewardEarned(Reward reward) => UserEarnedReward?.Invoke(this, reward);
}
