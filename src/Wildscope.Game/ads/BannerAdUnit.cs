using Wildscope.Engine;

namespace Wildscope.Ads;

/// <summary>What the smart banner and the medium rectangle share: their flags, their view's set-up and their handlers.</summary>
public abstract class BannerAdUnit : AdUnit
{
    public volatile bool isBannerLoaded;
    public volatile bool isBannerShown;

    public void HandleAdLoaded(object? sender, EventArgs args)
    {
        isBannerLoaded = true;
        Log.Debug("HandleAdLoaded event received");
    }

    public void HandleAdFailedToLoad(object? sender, AdErrorEventArgs args) =>
        Log.Debug("HandleFailedToReceiveAd event received with message: " + args.Error);

    public void HandleAdOpened(object? sender, EventArgs args) => Log.Debug("HandleAdOpened event received");

    /// <summary>The unit is done for good; its view is hidden too, or no hide call could take it off the screen.</summary>
    public void HandleAdClosed(object? sender, EventArgs args)
    {
        isBannerLoaded = false;
        isBannerShown = false;
        if (sender is BannerView view)
        {
            OnMainThread(view.Hide);
        }
        Log.Debug("HandleAdClosed event received");
    }

    public void HandleAdLeftApplication(object? sender, EventArgs args)
    {
        isBannerLoaded = false;
        isBannerShown = false;
        Log.Debug("HandleAdLeftApplication event received");
    }

    /// <summary>A new view for the identifier in place of the old one (destroyed): wired to the handlers, loading, and hidden until shown.</summary>
    protected BannerView ReplaceView(BannerView? old, AdSize size, AdPosition position)
    {
        old?.Destroy();
        var view = new BannerView(advertisementID, size, position);
        view.Loaded += HandleAdLoaded;
        view.FailedToLoad += HandleAdFailedToLoad;
        view.Opening += HandleAdOpened;
        view.Closed += HandleAdClosed;
        view.LoadAd(CreateAdRequest());
        isBannerShown = true;
        HideView(view);
        return view;
    }

    protected void ShowView(BannerView? view)
    {
        isBannerShown = true;
        view?.Show();
    }

    protected void HideView(BannerView? view)
    {
        if (!isBannerShown)
        {
            return;
        }
        view?.Hide();
        isBannerShown = false;
    }
}
