using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Scenes;

/// <summary>
/// The menu scene "MainMenu": the clearing behind the panels (the live scenery the level selection
/// hides), the menu music, and the panels of the road into a hunt: main, settings,
/// help, gun store, species and levels, with their loading overlays and the hunt's loading panel.
/// </summary>
public static partial class MainMenuScene
{
    /// <summary>Bar units per second of the overlays: from 5 to 50 in three quarters of a second.</summary>
    private const float OverlaySpeed = 60f;

    public static void Build()
    {
        // Created first so that it wakes first: the first-run values are written before any sound asks for them.
        var controllerObject = new GameObject("MenuController");
        new GameObject("SaveNotice").AddComponent<SaveNotice>();
        var menu = controllerObject.AddComponent<menuController>();
        controllerObject.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.bus = AudioBus.UI;
            s.clip = Sounds.Click;
        });
        menu.rateAppUrl = OutsidePages.RateAppUrl;
        menu.moreGamesUrl = OutsidePages.MoreGamesUrl;

        var liveMenu = new GameObject("LiveMenu");
        MenuBackdrop.Build(liveMenu);
        menu.LiveMenu = liveMenu;

        MenuMusic.Build("MainMenuBgSound");

        var canvas = UiKit.Canvas("MenuCanvas");
        // The menu's banner and medium rectangle take their room off the panels, so no title or button lies under one.
        canvas.GetComponent<Canvas>()!.keepClearOfAds = true;
        menu.MainMenu = UiKit.Hidden(BuildMain(canvas, menu));
        menu.SettingPanel = UiKit.Hidden(BuildSettings(canvas, menu));
        menu.HelpPanel = UiKit.Hidden(BuildHelp(canvas, menu));
        menu.PrivacyPanel = UiKit.Hidden(BuildPrivacy(canvas, menu));
        menu.JournalPanel = UiKit.Hidden(Journal.JournalScreen.Build(canvas, menu.Journal_ok));
        menu.Store = UiKit.Hidden(BuildStore(canvas, menu));
        var levelLoading = LoadingPanel.Build("MissionLoading", "GamePlay", "Heading Out To The Hunt ! Please Wait !");
        menu.AnimalSelection = UiKit.Hidden(BuildAnimals(canvas, menu));
        menu.LevelSelection = UiKit.Hidden(BuildLevels(canvas, menu, levelLoading.gameObject));
        menu.storeLoading = UiKit.Hidden(Overlay(canvas, "StoreLoading", "Opening the gun store"));
        menu.animalsLoading = UiKit.Hidden(Overlay(canvas, "AnimalsLoading", "Reading the tracks"));
        menu.levelLoading = UiKit.Hidden(Overlay(canvas, "LevelLoading", "Scouting the hunting grounds"));
    }

    /// <summary>A full-screen overlay with a message and the bar that hides it when full.</summary>
    private static GameObject Overlay(GameObject canvas, string name, string message)
    {
        var overlay = UiKit.Blocker(name, canvas, UiTheme.Dim);
        var loader = UiKit.Fill("Loader", overlay);
        var card = UiKit.Card("Card", loader, UiBox.Center(0f, 0f, 460f, 150f));
        UiKit.Label(card, "Message", message, UiBox.TopCenter(0f, 28f, 420f, 34f), UiTheme.HeadingSize, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        var bar = UiKit.Slider(card, "Bar", UiBox.TopCenter(0f, 92f, 380f, 14f), 0f, 50f, interactive: false);
        loader.AddComponent<LoadSelectors>(l =>
        {
            l.bar = bar;
            l.barSpeed = OverlaySpeed;
        });
        return overlay;
    }

    /// <summary>A panel's own click sound, which its behaviour takes from its object.</summary>
    private static void AddClick(GameObject panel) => panel.AddComponent<AudioSource>(s =>
    {
        s.playOnAwake = false;
        s.bus = AudioBus.UI;
        s.clip = Sounds.Click;
    });
}
