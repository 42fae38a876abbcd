using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// What the network shows, as plain state for the host: the visible banners in the order they were
/// shown and the full-screen ad above them. The host draws <see cref="Surfaces"/> after everything
/// else and hands pointer clicks to <see cref="Click"/> first; while a full-screen ad is up it takes
/// every click, so the game underneath sees none.
/// </summary>
public sealed class AdDisplay
{
    private readonly object _gate;
    private readonly List<BannerView> _views = [];
    private AdPresentation? _fullScreen;
    private AdSurface[] _surfaces = [];
    private bool _dirty;
    private int _width;
    private int _height;

    internal AdDisplay(object gate) => _gate = gate;

    /// <summary>The ads on screen, bottom first, laid out for the current screen size.</summary>
    public IReadOnlyList<AdSurface> Surfaces
    {
        get
        {
            lock (_gate)
            {
                Refresh();
                return _surfaces;
            }
        }
    }

    /// <summary>The full-screen ad that is up, or null.</summary>
    public AdSurface? FullScreen
    {
        get
        {
            lock (_gate)
            {
                Refresh();
                return _fullScreen == null ? null : _surfaces[^1];
            }
        }
    }

    /// <summary>True while a full-screen ad is up; the game then gets no pointer input.</summary>
    public bool IsFullScreenUp
    {
        get
        {
            lock (_gate)
            {
                return _fullScreen != null;
            }
        }
    }

    /// <summary>True when a click at this point (screen pixels) would go to an ad rather than the game.</summary>
    public bool Covers(Vector2 point)
    {
        lock (_gate)
        {
            return _fullScreen != null || BannerAt(point) != null;
        }
    }

    /// <summary>
    /// A click at a point in screen pixels, made on the main thread between frames: closes or follows
    /// the full-screen ad's buttons, or opens a clicked banner's landing page. True when an ad took it.
    /// </summary>
    public bool Click(Vector2 point)
    {
        lock (_gate)
        {
            var shown = _fullScreen;
            if (shown != null)
            {
                if (shown.CanClose && AdLayout.CloseButton(Screen.width, Screen.height).Contains(point))
                {
                    TakeDown().Dismissed();
                }
                else if (shown.HasAction && AdLayout.ActionButton(Screen.width, Screen.height).Contains(point))
                {
                    TakeDown().ActionTaken();
                }
                return true;
            }
            var banner = BannerAt(point);
            if (banner == null)
            {
                return false;
            }
            TryPresent(new AdPresentation(banner, AdFormat.Landing, banner.Creative ?? HouseAd.Default, 0f, 0f));
            banner.Opened();
            return true;
        }
    }

    /// <summary>The back key: closes the full-screen ad when it may close. True while one is up.</summary>
    public bool Back()
    {
        lock (_gate)
        {
            if (_fullScreen == null)
            {
                return false;
            }
            if (_fullScreen.CanClose)
            {
                TakeDown().Dismissed();
            }
            return true;
        }
    }

    internal void AddView(BannerView view)
    {
        if (!_views.Contains(view))
        {
            _views.Add(view);
        }
        _dirty = true;
    }

    internal void RemoveView(BannerView view) => _dirty |= _views.Remove(view);

    internal void Invalidate() => _dirty = true;

    internal bool TryPresent(AdPresentation presentation)
    {
        if (_fullScreen != null)
        {
            return false;
        }
        _fullScreen = presentation;
        _dirty = true;
        return true;
    }

    /// <summary>Takes a destroyed ad's presentation down without any event.</summary>
    internal void Withdraw(IAdPresentable owner)
    {
        if (_fullScreen?.Owner == owner)
        {
            TakeDown();
        }
    }

    internal void Tick(float dt)
    {
        var shown = _fullScreen;
        if (shown == null)
        {
            return;
        }
        if (shown.Advance(dt))
        {
            shown.Owner.RewardEarned(new Reward(AdNetwork.Settings.RewardAmount, AdNetwork.Settings.RewardType));
        }
        _dirty = true;
    }

    private IAdPresentable TakeDown()
    {
        var owner = _fullScreen!.Owner;
        _fullScreen = null;
        _dirty = true;
        return owner;
    }

    private BannerView? BannerAt(Vector2 point)
    {
        for (var i = _views.Count - 1; i >= 0; i--)
        {
            var view = _views[i];
            if (view.IsOnScreen && view.Bounds(Screen.width, Screen.height).Contains(point))
            {
                return view;
            }
        }
        return null;
    }

    private void Refresh()
    {
        if (!_dirty && _width == Screen.width && _height == Screen.height)
        {
            return;
        }
        _dirty = false;
        _width = Screen.width;
        _height = Screen.height;
        var surfaces = new List<AdSurface>(_views.Count + 1);
        foreach (var view in _views)
        {
            if (view.IsOnScreen)
            {
                var format = view.Size == AdSize.SmartBanner ? AdFormat.Banner : AdFormat.MediumRectangle;
                surfaces.Add(new AdSurface(format, view.Bounds(_width, _height), view.Creative!));
            }
        }
        if (_fullScreen != null)
        {
            surfaces.Add(_fullScreen.ToSurface(_width, _height));
        }
        _surfaces = [.. surfaces];
    }
}
