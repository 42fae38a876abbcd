using Wildscope.Engine;

namespace Wildscope.Ads;

/// <summary>
/// Builds the game's ad manager object: every kind enabled, so the menus get a top banner and the
/// store a rewarded video, on house-ad identifiers that belong to no real ad account.
/// </summary>
public static class AdManagerSetup
{
    /// <summary>Seconds before the rewarded units are asked for and the top banner shows; the banners load well within it.</summary>
    public const float RewardedAdsDelay = 1.5f;

    public static GameObject CreateManager()
    {
        WildscopeHouseAds.Configure(AdNetwork.Settings);
        var obj = new GameObject("AdManager");
        obj.AddComponent<AdManager>(m =>
        {
            m.waitForRewardedAds = RewardedAdsDelay;
            m.useFirebase = true;
            m.enableSmartBanner = true;
            m.enableMediumBanner = true;
            m.enableInterstitial = true;
            m.enableRewardedVideo = true;
            m.enableRewardedInterstitial = true;
            m.android_AppID = "wildscope-house~app";
            m.Android_arrayOfBannerID = ["wildscope-house/banner"];
            m.Android_arrayOfMediumBannerID = ["wildscope-house/medium-rectangle"];
            m.Android_arrayOfInterstitialID = ["wildscope-house/interstitial"];
            m.Android_arrayOfRewardedVideoID = ["wildscope-house/rewarded-video"];
            m.Android_arrayOfRewardedInterstitialID = ["wildscope-house/rewarded-interstitial"];
        });
        return obj;
    }
}
