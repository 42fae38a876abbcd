using Wildscope.Engine;

namespace Wildscope.Ads;

/// <summary>One medium rectangle in a bottom corner of the screen.</summary>
public sealed class MediumBannerObject : BannerAdUnit
{
    public BannerView? mediumBannerView;

    /// <summary>Makes a new view in the corner and loads it; it starts hidden.</summary>
    public void RequestMediumBanner(MediumBannerAdPosition mediumBannerAdPosition)
    {
        var corner = mediumBannerAdPosition == MediumBannerAdPosition.BOTTOM_LEFT ? AdPosition.BottomLeft : AdPosition.BottomRight;
        mediumBannerView = ReplaceView(mediumBannerView, AdSize.MediumRectangle, corner);
    }

    public bool IsMediumBannerLoaded() => isBannerLoaded;

    public bool IsMediumBannerShowing() => isBannerShown;

    /// <summary>Shows the view where it was placed; the position does not move it.</summary>
    public void ShowMediumBanner(MediumBannerAdPosition mediumBannerAdPosition) => ShowView(mediumBannerView);

    public void HideMediumBanner() => HideView(mediumBannerView);
}
