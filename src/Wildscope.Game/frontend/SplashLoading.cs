using System.Collections;
using Wildscope.Ads;
using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>
/// A timed loading panel: on every activation it shows its message, cycles a row of dots (one lit
/// at a time), places its ads, and after <see cref="loadingTime"/> seconds of game time loads
/// <see cref="sceneToLoad"/> or hides itself. The splash uses it, and so does the hunting scene,
/// whose menu writes the scene and the message before activating it.
/// </summary>
public sealed class SplashLoading : Behaviour
{
    public float loadingTime = 3f;
    public float dotDisplayTime = 0.4f;
    public float showInterstitialAfter;
    public bool loadNextScene = true;
    public bool showMediumBannerWhileLoading;
    public bool showSmartBannerWhileLoading;
    public bool hideSmartBannerAfterLoading;
    public bool hideMediumBannerAfterLoading;
    public bool showInterstitial;
    public string loadingText = "";
    public string sceneToLoad = "";
    public Text? txtLoading;
    public Text[] loadingDots = [];

    protected override void OnEnable()
    {
        if (txtLoading != null)
        {
            txtLoading.text = loadingText;
        }
        foreach (var dot in loadingDots)
        {
            dot.gameObject.SetActive(false);
        }
        StartRoutine(EndWait());
        if (loadNextScene)
        {
            SceneManager.PrepareScene(sceneToLoad);
        }
        ShowLoadingDots();
        if (showMediumBannerWhileLoading)
        {
            AdManager.ShowMediumBanner();
        }
        if (showSmartBannerWhileLoading)
        {
            AdManager.ShowSmartBanner();
        }
        if (showInterstitial)
        {
            Invoke(ShowInterstitial, showInterstitialAfter);
        }
    }

    /// <summary>Starts one pass of the dots; the pass starts the next when it ends.</summary>
    public void ShowLoadingDots()
    {
        if (loadingDots.Length > 0)
        {
            StartRoutine(DotPass());
        }
    }

    public void ShowInterstitial() => AdManager.ShowInterstitial();

    private IEnumerator DotPass()
    {
        foreach (var dot in loadingDots)
        {
            dot.gameObject.SetActive(true);
            yield return Wait.Seconds(dotDisplayTime);
            dot.gameObject.SetActive(false);
        }
        ShowLoadingDots();
    }

    private IEnumerator EndWait()
    {
        yield return Wait.Seconds(loadingTime);
        if (hideMediumBannerAfterLoading)
        {
            AdManager.HideMediumBanner();
        }
        if (hideSmartBannerAfterLoading)
        {
            AdManager.HideBanner();
        }
        if (loadNextScene && SceneManager.Exists(sceneToLoad))
        {
            SceneManager.LoadScene(sceneToLoad);
            yield break;
        }
        if (loadNextScene)
        {
            // Better back where the player was than a panel that waits for ever.
            Log.Error($"Scene \"{sceneToLoad}\" does not exist; the loading panel closes");
        }
        StopAllRoutines();
        gameObject.SetActive(false);
    }
}
