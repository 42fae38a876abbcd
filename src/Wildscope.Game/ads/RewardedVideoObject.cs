/*
 * Each request builds a new ad whose events drive what follows: a load resets the counter, a
 * failure books a delayed request, and closing queues the next one. Show stores the caller's
 * callback, and the reward event later runs it through Pay on the main thread. Closing alone pays
 * nothing.
 */
using System.Collections;
using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Ads;

/// <summary>
/// One rewarded video: it passes the reward to the callback of its last show, retries failed loads
/// and shows within its budget, and reloads itself when closed.
/// </summary>
public sealed class RewardedVideoObject : AdUnit
{
    public RewardedAd? rewardBasedVideo;
    public Action? receivedAction;
    public int rewardedAdCounter;
    public int rewardedAdMaxCount = 5;

    public void RequestRewardBasedVideo()
    {
        rewardBasedVideo = new RewardedAd(advertisementID);
        rewardBasedVideo.Loaded += HandleRewardedAdLoaded;
        rewardBasedVideo.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardBasedVideo.FailedToShow += HandleRewardedAdFailedToShow;
        rewardBasedVideo.UserEarnedReward += HandleUserEarnedReward;
        rewardBasedVideo.Closed += HandleRewardedAdClosed;
        rewardBasedVideo.LoadAd(CreateAdRequest());
    }

    public bool IsLoaded() => rewardBasedVideo?.IsLoaded() ?? false;

    public void Show(Action? action)
    {
        if (!IsLoaded())
        {
            return;
        }
        // Stored before the show, because the reward handler reads this field. When no ad is
        // loaded, the early return drops the new callback and keeps the stored one.
        receivedAction = action;
        rewardBasedVideo!.Show();
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args) => Loaded(ref rewardedAdCounter, "HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(object? sender, AdErrorEventArgs args) =>
        Failed(ref rewardedAdCounter, rewardedAdMaxCount, sendRequest, "HandleRewardedAdFailedToLoad event received with message: ", args);

    /// <summary>
    /// Shares the counter with failed loads. After a load has set it to 0, a failed show makes it
    /// 1, which leaves five retries for the loads that follow.
    /// </summary>
    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) =>
        Failed(ref rewardedAdCounter, rewardedAdMaxCount, sendRequest, "HandleRewardedAdFailedToShow event received with message: ", args);

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => Closed(RequestRewardBasedVideo, "HandleRewardedAdClosed event received");

    /// <summary>The callback stays stored after it ran.</summary>
    public void HandleUserEarnedReward(object? sender, Reward reward)
    {
        // The field is read when the queued action runs, not when the event is raised; a null
        // callback is skipped.
        OnMainThread(() => Pay(receivedAction));
        Log.Debug($"HandleRewardedAdRewarded event received for {reward.Amount.ToString(CultureInfo.InvariantCulture)} {reward.Type}");
    }

    public IEnumerator sendRequest() => RequestLater(RequestRewardBasedVideo);
}
