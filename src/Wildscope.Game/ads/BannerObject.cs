using Wildscope.Engine;

namespace Wildscope.Ads;

/// <summary>One smart banner across the top or bottom of the screen.</summary>
public sealed class BannerObject : BannerAdUnit
{
    public BannerView? bannerView;

    /// <summary>Makes a new view at the position and loads it; it starts hidden.</summary>
    public void RequestBanner(BannerAdPosition bannerAdPosition)
    {
        bannerView = ReplaceView(bannerView, AdSize.SmartBanner, bannerAdPosition == BannerAdPosition.TOP ? AdPosition.Top : AdPosition.Bottom);
    }

    public bool IsLoaded() => isBannerLoaded;

    public bool IsShowing() => isBannerShown;

    /// <summary>Shows the view where it was placed; the position does not move it.</summary>
    public void Show(BannerAdPosition bannerAdPosition) => ShowView(bannerView);

    public void Hide() => HideView(bannerView);
}
