using Wildscope.Engine;

namespace Wildscope.Ads;

/// <summary>
/// The house-ad network as this game sets it up: Wildscope's own species, rifles and missions as its
/// creatives, interstitials that may be closed after a moment, and a rewarded video that says it
/// pays what the store pays. When an interstitial may come up at all is the game's own rule
/// (<see cref="InterstitialPacing"/>), not the network's.
/// </summary>
public static class WildscopeHouseAds
{
    /// <summary>
    /// Real seconds before an interstitial may be closed: long enough that a click already on its way
    /// when the ad comes up (a player reaching for the result panel's buttons) does not close an ad
    /// never seen, short enough that nobody is held.
    /// </summary>
    public const float InterstitialCloseDelay = 1f;

    /// <summary>The cash a watched rewarded video pays; the store pays out this amount.</summary>
    public const int VideoReward = 1000;

    /// <summary>Sets the network up for this game; called once per run, before the ad manager starts.</summary>
    public static void Configure(AdNetworkSettings settings)
    {
        settings.HouseAds = All;
        settings.InterstitialCloseDelay = InterstitialCloseDelay;
        settings.RewardAmount = VideoReward;
        settings.RewardType = "cash";
    }

    public static readonly IReadOnlyList<HouseAd> All =
    [
        new("Track the Cheetah", "Fast prey on the savanna: ten new missions", "Hunt now", Color.FromHex("#2f3a1f"), Color.FromHex("#e8a33d"), HouseAdEmblem.Paw),
        new("Bolt-action .338", "New in the gun store: reach out to 600 metres", "See the rifle", Color.FromHex("#1d2630"), Color.FromHex("#c9d3dc"), HouseAdEmblem.Rings),
        new("New missions", "Ten species, ten levels each, one valley", "Play", Color.FromHex("#203a35"), Color.FromHex("#9be36b"), HouseAdEmblem.Compass),
        new("Bear country", "The grizzly does not run. It charges.", "Take aim", Color.FromHex("#3a2418"), Color.FromHex("#f0c27a"), HouseAdEmblem.Paw),
        new("Hold your breath", "Steady the scope and make one shot count", "Aim", Color.FromHex("#101418"), Color.FromHex("#ff5a36"), HouseAdEmblem.Rings),
        new("Lions at dusk", "Hunt the pride before the light fails", "Hunt now", Color.FromHex("#402a12"), Color.FromHex("#ffb347"), HouseAdEmblem.Compass),
    ];
}
