using Wildscope.Ads;
using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>The progress bar of the "Loading" scene: fills, shows its percentage, then loads the next scene.</summary>
public sealed class LoadingScene : LoadingBar
{
    public bool loadNextScene = true;
    public string loadingSceneName = "MainMenu";
    public Text? txtLoadingPercentage;

    protected override void Start() => StartBar();

    /// <summary>Both banners; for the scene to bind.</summary>
    public void ShowBanners()
    {
        AdManager.ShowSmartBanner();
        AdManager.ShowMediumBanner();
    }

    protected override void Stepped(float value)
    {
        if (txtLoadingPercentage != null)
        {
            txtLoadingPercentage.text = Percentage(value);
        }
    }

    protected override void Full()
    {
        if (loadNextScene)
        {
            SceneManager.LoadScene(loadingSceneName);
        }
    }
}
