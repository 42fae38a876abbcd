using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Scenes;

/// <summary>
/// The full-screen panel that stands between a screen and the hunt: the message, the dots and a
/// hint, on a canvas of its own above every other, so no click reaches what lies under it.
/// </summary>
public static class LoadingPanel
{
    /// <summary>The canvas order of loading panels: above menus, panels and the hunt's controls.</summary>
    public const int CanvasOrder = LayerPlan.LoadingOrder;

    /// <summary>Builds the panel hidden; activating it runs it. A caller may set the scene and message first.</summary>
    public static SplashLoading Build(string name, string sceneToLoad, string loadingText)
    {
        var canvas = UiKit.Canvas(name + "Canvas", CanvasOrder);
        // The panel shows a banner and a medium rectangle while it waits: its lines keep clear of
        // them while its backdrop still covers the window.
        canvas.GetComponent<Canvas>()!.keepClearOfAds = true;
        var panel = UiKit.Fill(name, canvas);
        panel.GetComponent<RectTransform>()!.bleedToWindow = true;
        panel.AddComponent<Image>(i => i.texture = Icons.Backdrop);
        UiKit.Icon(panel, "Emblem", Icons.Track(1), UiBox.Center(0f, -120f, 96f, 96f), UiTheme.Accent.WithAlpha(0.9f));
        var text = UiKit.Label(panel, "LoadingText", loadingText, UiBox.Center(0f, -22f, 1000f, 44f), 30, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        var dots = LoadingDots.Build(panel, UiBox.Center(0f, 40f, 150f, 44f), UiTheme.Accent);
        UiKit.Label(panel, "Hint", "The first shot startles the herd: make it count, then be quick.", UiBox.BottomCenter(0f, 60f, 900f, 28f), UiTheme.BodySize, UiTheme.Muted, TextAnchor.MiddleCenter);
        var loading = panel.AddComponent<SplashLoading>(s =>
        {
            s.loadingTime = 2.5f;
            s.dotDisplayTime = 0.3f;
            s.loadNextScene = true;
            s.sceneToLoad = sceneToLoad;
            s.loadingText = loadingText;
            s.showSmartBannerWhileLoading = true;
            s.showMediumBannerWhileLoading = true;
            s.hideMediumBannerAfterLoading = true;
            s.txtLoading = text;
            s.loadingDots = dots;
        });
        // Nothing steps back out of a scene change that has begun.
        panel.AddComponent<BackPanel>();
        panel.SetActive(false);
        return loading;
    }
}
