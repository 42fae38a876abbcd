using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Scenes;

/// <summary>
/// The "Loading" scene between the store and a fresh menu: the valley, the menu music fading out,
/// and a bar that fills in three seconds and then loads "MainMenu".
/// </summary>
public static class LoadingSceneBuilder
{
    /// <summary>Bar units per second: from 5 to 50 in three seconds.</summary>
    public const float BarSpeed = 15f;

    public static void Build()
    {
        ValleyBackdrop.Build();

        var music = MenuMusic.Build("LoadingMusic");
        music.AddComponent<SoundFadeManager>(f =>
        {
            f.FadeOut = true;
            f.FadeOutSpeed = 0.6f;
            f.FadeOutDelay = 0.05f;
        });

        var canvas = UiKit.Canvas("LoadingCanvas");
        var card = UiKit.Card("Card", canvas, UiBox.BottomCenter(0f, 70f, 620f, 170f));
        UiKit.Label(card, "Title", "Back to the lodge", UiBox.TopLeft(32f, 24f, 400f, 36f), UiTheme.HeadingSize + 2, UiTheme.Ink, TextAnchor.MiddleLeft, bold: true);
        var percentage = UiKit.Label(card, "Percentage", LoadingBar.Percentage(5f), UiBox.TopRight(32f, 24f, 160f, 36f), UiTheme.HeadingSize - 2, UiTheme.Accent, TextAnchor.MiddleRight, bold: true);
        var bar = UiKit.Slider(card, "Bar", UiBox.TopLeft(32f, 80f, 556f, 16f), 0f, 50f, interactive: false);
        UiKit.Label(card, "Hint", "A head shot pays more than a body shot.", UiBox.TopLeft(32f, 112f, 556f, 26f), UiTheme.SmallSize, UiTheme.Muted);
        card.AddComponent<LoadingScene>(l =>
        {
            l.bar = bar;
            l.barSpeed = BarSpeed;
            l.txtLoadingPercentage = percentage;
            l.loadNextScene = true;
            l.loadingSceneName = "MainMenu";
        });
    }
}
