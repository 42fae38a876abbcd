using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Scenes;

/// <summary>The opening scene: the ad manager, the valley at morning light under the game's title, and a row of loading dots before the menu.</summary>
public static class SplashScene
{
    /// <summary>Seconds of game time the splash stays before the menu loads.</summary>
    public const float ShowTime = 4f;

    public static void Build()
    {
        Ads.AdManagerSetup.CreateManager();
        // The splash shows for seconds: time enough to make the hunting ground and compile the
        // game's code off the main thread, so the first mission opens quickly.
        HuntingWorld.Prepare(habitat: GamePlayScene.Habitat);
        JitWarmer.Start();
        ValleyBackdrop.Build();

        var title = new GameObject("Title");
        var card = title.AddComponent<TitleCard>();
        card.subtitle = "A hunter's valley";
        card.color = Palette.Title;

        var canvas = UiKit.Canvas("SplashCanvas");
        var panel = UiKit.Fill("SplashPanel", canvas);
        var text = UiKit.Label(panel, "LoadingText", "", UiBox.BottomCenter(0f, 118f, 600f, 32f), UiTheme.BodySize, Palette.Title, TextAnchor.MiddleCenter);
        text.outline = true;
        panel.AddComponent<SplashLoading>(s =>
        {
            s.loadingTime = ShowTime;
            s.dotDisplayTime = 0.3f;
            s.loadNextScene = true;
            s.sceneToLoad = "MainMenu";
            s.loadingText = "Walking into the valley";
            s.txtLoading = text;
            s.loadingDots = LoadingDots.Build(panel, UiBox.BottomCenter(0f, 70f, 150f, 44f), Palette.Title);
        });
    }
}
