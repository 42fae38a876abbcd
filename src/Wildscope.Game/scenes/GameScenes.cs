/*
 * Fills the scene catalog by pairing names with build methods, passed as delegates and not called
 * here.
 */
using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>The catalog of the game's scenes by name.</summary>
public static class GameScenes
{
    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("Splash", SplashScene.Build);
        catalog.Register("MainMenu", MainMenuScene.Build);
        catalog.Register("Loading", LoadingSceneBuilder.Build);
        // The overload without arguments, which takes habitat and sky from the stored species and
        // level.
        catalog.Register(GamePlayScene.Name, GamePlayScene.Build);
        // Shares the scene's name; BuildScenery reads the same stored habitat and sky, so scenery
        // made ahead fits the hunt.
        catalog.RegisterScenery(GamePlayScene.Name, GamePlayScene.BuildScenery);
        catalog.Register("UiDemo", UiDemoScene.Build);
        catalog.Register("ContentPreview", ContentPreviewScene.Build);
        catalog.Register("EngineDemo", EngineDemoScene.Build);
        ScreenPreviews.Register(catalog);
        HabitatPreviews.Register(catalog);
        catalog.Register(RangeScene.Name, RangeScene.Build);
        catalog.Register(RangeScene.BulletCamPreview, RangeScene.BuildBulletCamPreview);
    }
}
