namespace Wildscope.Engine;

/// <summary>The identifiers the network publishes for testing; their ad units always fill.</summary>
public static class AdTestIdentifiers
{
    /// <summary>The test app identifier.</summary>
    public const string App = "ca-app-pub-3940256099942544~3347511713";

    /// <summary>The test banner unit, for smart banners and medium rectangles alike.</summary>
    public const string Banner = "ca-app-pub-3940256099942544/6300978111";

    /// <summary>The test interstitial unit.</summary>
    public const string Interstitial = "ca-app-pub-3940256099942544/1033173712";

    /// <summary>The test rewarded unit.</summary>
    public const string Rewarded = "ca-app-pub-3940256099942544/5224354917";

    /// <summary>True for an ad-unit identifier the network always fills.</summary>
    public static bool IsTestAdUnit(string id) => id is Banner or Interstitial or Rewarded;
}
