namespace Wildscope.Ads;

/// <summary>Which bottom corner a medium rectangle goes in: the left one, or the right one for any other value.</summary>
public enum MediumBannerAdPosition
{
    BOTTOM_RIGHT = 0,
    BOTTOM_LEFT = 1,
}
