namespace Wildscope.Engine;

/// <summary>A full-screen house ad that can be closed after a few seconds.</summary>
public sealed class InterstitialAd(string adUnitId) : FullScreenAd(adUnitId)
{
    /// <summary>A load filled; raised on the network's worker.</summary>
    public event EventHandler? Loaded;

    /// <summary>A load did not fill; raised on the network's worker.</summary>
    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    /// <summary>The ad went up.</summary>
    public event EventHandler? Opening;

    /// <summary>The user closed the ad.</summary>
    public event EventHandler? Closed;

    /// <summary>Loads the ad; the loaded or failed-to-load event follows after the latency.</summary>
    public void LoadAd(AdRequest request) => StartLoad(request);

    /// <summary>Puts the loaded ad up; one that is not loaded, or a second full-screen ad, is refused with a log line.</summary>
    public void Show() => Present(AdFormat.Interstitial, AdNetwork.Settings.InterstitialCloseDelay, 0f);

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

    private protected override void OnShowFailed(AdError error) => Log.Debug($"Interstitial {AdUnitId} not shown: {error}");

    private protected override void OnDismissed() => Closed?.Invoke(this, EventArgs.Empty);
}
