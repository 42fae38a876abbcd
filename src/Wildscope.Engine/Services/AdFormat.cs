namespace Wildscope.Engine;

/// <summary>What kind of ad a shown surface is.</summary>
public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    RewardedInterstitial,

    /// <summary>The full-screen page a banner opens when it is clicked.</summary>
    Landing,
}
