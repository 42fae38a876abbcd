namespace Wildscope.Engine;

/// <summary>
/// What the full-screen kinds share: a load that serves one show, and the presentation on the
/// display with its events (presented, failed to show, reward, dismissed) raised on the worker.
/// </summary>
public abstract class FullScreenAd : NetworkAd, IAdPresentable
{
    private protected FullScreenAd(string adUnitId) : base(adUnitId)
    {
    }

    /// <summary>True while a load has filled and the ad has not been shown yet.</summary>
    public bool IsLoaded()
    {
        lock (Broker.Gate)
        {
            return State == AdLoadState.Loaded;
        }
    }

    void IAdPresentable.Dismissed() => Broker.Post(0f, OnDismissed);

    void IAdPresentable.RewardEarned(Reward reward) => Broker.Post(0f, () => OnRewardEarned(reward));

    /// <summary>Puts the ad up unless it is not loaded or another full-screen ad is up.</summary>
    private protected void Present(AdFormat format, float closeDelay, float rewardAfter)
    {
        AdError? error = null;
        lock (Broker.Gate)
        {
            if (State != AdLoadState.Loaded)
            {
                error = AdError.NotReady;
            }
            else if (!Broker.Display.TryPresent(new AdPresentation(this, format, Creative!, closeDelay, rewardAfter)))
            {
                error = AdError.AlreadyShowing;
            }
            else
            {
                State = AdLoadState.Shown;
            }
        }
        if (error == null)
        {
            Broker.Post(0f, OnPresented);
        }
        else
        {
            Broker.Post(0f, () => OnShowFailed(error));
        }
    }

    private protected abstract void OnPresented();

    private protected abstract void OnShowFailed(AdError error);

    private protected abstract void OnDismissed();

    private protected virtual void OnRewardEarned(Reward reward)
    {
    }

    private protected override void OnDestroyed() => Broker.Display.Withdraw(this);
}
