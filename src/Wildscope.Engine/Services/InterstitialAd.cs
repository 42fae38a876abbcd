namespace Wildscope.Engine;

/// <summary>A full-screen house ad that can be closed after a few seconds.</summary>
public sealed class InterstitialAd(string adUnitId) : EventedFullScreenAd(adUnitId)
{
    /// <summary>Puts the loaded ad up; one that is not loaded, or a second full-screen ad, is refused with a log line.</summary>
    public void Show() => Present(AdFormat.Interstitial, AdNetwork.Settings.InterstitialCloseDelay, 0f);

    private protected override void OnShowFailed(AdError error) => Log.Debug($"Interstitial {AdUnitId} not shown: {error}");
}
