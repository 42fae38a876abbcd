namespace Wildscope.Engine;

/// <summary>
/// A banner of the network: a smart banner across the top or bottom, or a medium rectangle in a
/// corner. It is visible from creation, as the network's banners are, and drawn once loaded; a
/// click opens its landing page.
/// </summary>
public sealed class BannerView : NetworkAd, IAdPresentable
{
    private bool _visible = true;

    /// <summary>A view for the identifier at a size and place; call LoadAd to fill it.</summary>
    public BannerView(string adUnitId, AdSize size, AdPosition position) : base(adUnitId)
    {
        Size = size;
        Position = position;
        lock (Broker.Gate)
        {
            Broker.Display.AddView(this);
        }
    }

    /// <summary>A load filled; raised on the network's worker.</summary>
    public event EventHandler? Loaded;

    /// <summary>A load did not fill; raised on the network's worker.</summary>
    public event EventHandler<AdErrorEventArgs>? FailedToLoad;

    /// <summary>The user clicked the banner and its landing page opened.</summary>
    public event EventHandler? Opening;

    /// <summary>The landing page was closed.</summary>
    public event EventHandler? Closed;

    /// <summary>The user followed the landing page's call to action out of the game.</summary>
    public event EventHandler? LeftApplication;

    /// <summary>Smart banner or medium rectangle.</summary>
    public AdSize Size { get; }

    /// <summary>Where on the screen it sits.</summary>
    public AdPosition Position { get; }

    /// <summary>Whether it is shown (it is drawn only once loaded as well).</summary>
    public bool IsVisible
    {
        get
        {
            lock (Broker.Gate)
            {
                return _visible;
            }
        }
    }

    /// <summary>Whether the latest load filled.</summary>
    public bool IsLoaded
    {
        get
        {
            lock (Broker.Gate)
            {
                return State == AdLoadState.Loaded;
            }
        }
    }

    /// <summary>Visible and loaded; read under the lock.</summary>
    internal bool IsOnScreen => _visible && State == AdLoadState.Loaded;

    /// <summary>Loads a creative for the view; the loaded or failed-to-load event follows after the latency.</summary>
    public void LoadAd(AdRequest request) => StartLoad(request);

    /// <summary>Makes the view visible where it was placed.</summary>
    public void Show() => SetVisible(true);

    /// <summary>Hides the view; it stays loaded.</summary>
    public void Hide() => SetVisible(false);

    internal Rect Bounds(int width, int height) => AdLayout.Banner(Size, Position, width, height);

    /// <summary>Called under the lock when a click opened the landing page.</summary>
    internal void Opened() => Broker.Post(0f, () => Opening?.Invoke(this, EventArgs.Empty));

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

    void IAdPresentable.Dismissed() => Broker.Post(0f, () => Closed?.Invoke(this, EventArgs.Empty));

    void IAdPresentable.ActionTaken() => Broker.Post(0f, () =>
    {
        LeftApplication?.Invoke(this, EventArgs.Empty);
        if (AdNetwork.Settings.LandingPage is { } page)
        {
            Application.OpenURL(page);
        }
        Closed?.Invoke(this, EventArgs.Empty);
    });

    private protected override void OnDestroyed()
    {
        _visible = false;
        Broker.Display.RemoveView(this);
        Broker.Display.Withdraw(this);
    }

    private void SetVisible(bool visible)
    {
        lock (Broker.Gate)
        {
            if (IsDestroyed)
            {
                return;
            }
            _visible = visible;
            if (visible)
            {
                Broker.Display.AddView(this);
            }
            else
            {
                Broker.Display.RemoveView(this);
            }
        }
    }
}
