namespace Wildscope.Engine;

/// <summary>
/// How the house-ad network behaves: latencies in real seconds, fill rates, the reward it pays and
/// the creatives it serves. Read when a call is made, so a change applies to later calls.
/// </summary>
public sealed class AdNetworkSettings
{
    /// <summary>Real seconds from a load request to its loaded or failed event.</summary>
    public float LoadLatency { get; set; } = 0.5f;

    /// <summary>Real seconds from initialisation to its completion callback.</summary>
    public float InitializationLatency { get; set; } = 0.25f;

    /// <summary>The share of loads, 0 to 1, that fill for identifiers without a rate of their own.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Fill rates of particular identifiers (0 never fills); the published test identifiers always fill.</summary>
    public Dictionary<string, float> FillRates { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Real seconds that must pass after an interstitial fills before the next one does (a frequency
    /// cap); a load that comes sooner waits, unfilled, until then. 0 fills each load at once.
    /// </summary>
    public float InterstitialInterval { get; set; }

    /// <summary>
    /// Asked at each frame start on the main thread: while it answers true, filled interstitial loads
    /// wait undelivered (a game holds them through its first level, say). Null holds nothing.
    /// </summary>
    public Func<bool>? InterstitialsHeld { get; set; }

    /// <summary>Seeds the fill rolls, so a run with the same calls fills the same loads.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Real seconds an interstitial stays up before it can be closed.</summary>
    public float InterstitialCloseDelay { get; set; } = 3f;

    /// <summary>Real seconds a rewarded ad runs before it pays.</summary>
    public float RewardedDuration { get; set; } = 5f;

    /// <summary>The amount a finished rewarded ad reports.</summary>
    public double RewardAmount { get; set; } = 10;

    /// <summary>The type a finished rewarded ad reports.</summary>
    public string RewardType { get; set; } = "coins";

    /// <summary>The creatives served, in turn; an empty list serves the default creative.</summary>
    public IReadOnlyList<HouseAd> HouseAds { get; set; } = [HouseAd.Default];

    /// <summary>An http(s) address a landing page's button opens, or null to open nothing.</summary>
    public string? LandingPage { get; set; }

    internal float FillRateFor(string id) => AdTestIdentifiers.IsTestAdUnit(id) ? 1f : FillRates.GetValueOrDefault(id, FillRate);
}
