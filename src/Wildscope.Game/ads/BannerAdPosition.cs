namespace Wildscope.Ads;

/// <summary>Where a smart banner goes: the top edge, or the bottom edge for any other value.</summary>
public enum BannerAdPosition
{
    TOP = 0,
    BOTTOM = 1,
}
