namespace Wildscope.Engine;

/// <summary>
/// A full-screen ad that tells its load and its show through events: loaded or failed to load,
/// opening, closed. Loads are started with <see cref="LoadAd"/>.
/// </summary>
public abstract class EventedFullScreenAd : FullScreenAd
{
    private protected EventedFullScreenAd(string adUnitId) : base(adUnitId)
    {
    }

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

    private protected override void OnDismissed() => Closed?.Invoke(this, EventArgs.Empty);
}
