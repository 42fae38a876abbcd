using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;

namespace Wildscope.Scenes;

/// <summary>
/// Scenes that open one screen of the front end straight away, for looking at it
/// (--scene MainMenu.Store --frames 90 --screenshot store.png): the real scene, then the player's
/// own steps to reach the screen, one a frame.
/// </summary>
public static class ScreenPreviews
{
    private static menuController Menu => menuController.instance!;

    private static StoreManager Store => StoreManager.instance!;

    private static UIController Hunt => UIController.instance!;

    private static gameManager Manager => GameObject.Find("GameManager")!.GetComponent<gameManager>()!;

    public static void Register(SceneCatalog catalog)
    {
        MenuPreview("MainMenu.Settings", () => Menu.Settings());
        MenuPreview("MainMenu.Help", () => Menu.Help());
        MenuPreview("MainMenu.Privacy", () => Menu.Privacy());
        MenuPreview("MainMenu.Store", () => Menu.Play());
        MenuPreview("MainMenu.StoreForSale", () => Menu.Play(), () => Store.BtnController("Next"));
        MenuPreview("MainMenu.ConfirmBuy", () => Menu.Play(), () => Store.BtnController("Next"), () => Store.BtnController("Buy"));
        MenuPreview("MainMenu.Animals", () => Menu.Play(), () => Menu.GunSelectedButton());
        MenuPreview("MainMenu.Levels", () => Menu.Play(), () => Menu.GunSelectedButton(), () => AnimalManager.instance!.AnimalsSelectedButton(1), () => Menu.AnimalProceedButton());
        MenuPreview("MainMenu.MissionLoading", () => Menu.Play(), () => Menu.GunSelectedButton(), () => AnimalManager.instance!.AnimalsSelectedButton(1), () => Menu.AnimalProceedButton(), () => LevelManager.instance!.SelectLevels(0));
        HuntPreview("Hunt.Pause", () => Hunt.Pause());
        HuntPreview("Hunt.Complete", () => Manager.MisionCompletePanel());
        HuntPreview("Hunt.Fail", () => Manager.MisionFailPanel());
        HuntPreview("Hunt.Loading", () => Hunt.Retry());
        HuntPreview("Hunt.Refill", () => Manager.BuyBullets());
        catalog.Register("Hunt", HuntPreviewScene.Build);
        HuntShotPreviews.Register(catalog);

        void MenuPreview(string name, params Action[] steps) => catalog.Register(name, () => With(MainMenuScene.Build, steps));
        void HuntPreview(string name, params Action[] steps) => catalog.Register(name, () => With(HuntPreviewScene.Build, steps));
    }

    private static void With(Action build, Action[] steps)
    {
        build();
        new GameObject("PreviewSteps").AddComponent<PreviewSteps>().steps = steps;
    }
}
