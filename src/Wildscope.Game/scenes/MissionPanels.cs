using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Scenes;

/// <summary>
/// The hunting scene's menus in the front end's look, wired to the mission controller and the
/// in-mission menu: the pause panel with the aim sensitivity, the two result banners, the
/// completion (with the mission's figures), failure and no-mission panels, the bullet refill offer
/// with its two answers, the loading panel, and the mission's sounds. The in-mission controls are
/// the caller's: the mission's <see cref="gameManager.GameUI"/>, with a <see cref="PauseButton"/>.
/// </summary>
public static class MissionPanels
{
    /// <summary>The canvas order of these panels: the panel layer, over the in-mission controls and under the loading panel.</summary>
    public const int CanvasOrder = LayerPlan.PanelOrder;

    public static void Build(gameManager manager, UIController ui)
    {
        ui.Manager = manager;
        ui.GamePlayUI ??= manager.GameUI;
        var sounds = MissionAudio.Build(manager, ui);
        var canvas = UiKit.Canvas("MissionMenuCanvas", CanvasOrder);
        // The result panels come with a banner and a medium rectangle; their cards keep clear of both.
        canvas.GetComponent<Canvas>()!.keepClearOfAds = true;
        ui.PausePanel = UiKit.Hidden(BuildPause(canvas, ui, sounds));
        manager.CompletePanelBar = UiKit.Hidden(Banner(canvas, "CompletePanelBar", "MISSION ACCOMPLISHED", UiTheme.Good));
        manager.FailPanelBar = UiKit.Hidden(Banner(canvas, "FailPanelBar", "TIME OVER", UiTheme.Danger));
        manager.MissionCompletePanel = UiKit.Hidden(BuildComplete(canvas, ui));
        var (failPanel, reason) = BuildFail(canvas, ui);
        manager.TimeOverPanel = UiKit.Hidden(failPanel);
        manager.LevelFailText = reason;
        manager.GameCompletedPanel = UiKit.Hidden(BuildGameCompleted(canvas, ui));
        BuildRefill(canvas, manager);
        ui.loadingPanel = LoadingPanel.Build("MissionLoading", "GamePlay", "");
    }

    /// <summary>The pause button for the in-mission controls, top right by default (below the banner's strip).</summary>
    public static Button PauseButton(GameObject parent, UIController ui, UiBox? box = null)
    {
        return UiKit.Button(parent, "PauseButton", "II", box ?? UiBox.TopRight(24f, 64f, 60f, 56f), ButtonStyle.Ghost, 24).Bind(ui.Pause);
    }

    private static GameObject BuildPause(GameObject canvas, UIController ui, (soundController Ambience, musicController Music) sounds)
    {
        var panel = UiKit.Blocker("PausePanel", canvas, UiTheme.Dim);
        // Only the resume button ends a pause.
        panel.AddComponent<BackPanel>();
        var card = UiKit.Card("Card", panel, UiBox.Center(0f, 10f, 520f, 470f));
        UiKit.Label(card, "Title", "PAUSED", UiBox.TopCenter(0f, 26f, 440f, 48f), UiTheme.TitleSize, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        var resume = Action(card, "PauseResume", "Resume the hunt", UiBox.TopCenter(0f, 96f, 380f, 60f), ButtonStyle.Primary, ui.Resume);
        // The back key's pause stops every sound; resuming brings the valley's ambience and music back.
        resume.onClick.AddPersistentListener(sounds.Ambience.SoundResume);
        resume.onClick.AddPersistentListener(sounds.Music.MusicResume);
        Action(card, "PauseRetry", "Restart the mission", UiBox.TopCenter(0f, 168f, 380f, 54f), ButtonStyle.Secondary, ui.Retry);
        Action(card, "PauseMainMenu", "Main menu", UiBox.TopCenter(-97f, 234f, 186f, 54f), ButtonStyle.Ghost, ui.MainMenu);
        var controls = ControlsPanelBuilder.Build(canvas, card, ui.ButtonClick);
        Action(card, "PauseControls", "Controls…", UiBox.TopCenter(97f, 234f, 186f, 54f), ButtonStyle.Ghost, controls.Open);

        Action(card, "OpenSenstivity", "Aim sensitivity…", UiBox.TopCenter(0f, 340f, 380f, 50f), ButtonStyle.Ghost, ui.OpenSenstivityPanel);
        var sensitivity = UiKit.Box("SenstivityPanel", card, UiBox.TopCenter(0f, 306f, 460f, 140f));
        UiKit.Paint(sensitivity, UiTheme.Inset, 12f);
        UiKit.Label(sensitivity, "Heading", "AIM SENSITIVITY", UiBox.TopLeft(24f, 14f, 300f, 24f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        Action(sensitivity, "CloseSenstivity", "Hide", UiBox.TopRight(16f, 8f, 80f, 34f), ButtonStyle.Ghost, ui.CloseSenstivityPanel);
        var slider = UiKit.Slider(sensitivity, "SenstivitySlider", UiBox.TopLeft(24f, 58f, 412f, 30f), GameSettings.MouseSensitivity.Min, GameSettings.MouseSensitivity.Max, interactive: true);
        SettingWidget.Bind(slider, GameSettings.MouseSensitivity);
        UiKit.Label(sensitivity, "Slow", "Slow", UiBox.TopLeft(24f, 96f, 100f, 22f), UiTheme.SmallSize, UiTheme.Muted);
        UiKit.Label(sensitivity, "Fast", "Fast", UiBox.TopRight(24f, 96f, 100f, 22f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.UpperRight);
        var value = UiKit.Label(sensitivity, "SenstivityValue", "", UiBox.TopCenter(0f, 96f, 160f, 22f), UiTheme.SmallSize, UiTheme.Ink, TextAnchor.UpperCenter, bold: true);
        SliderReadout.Attach(slider, value, SliderReadout.MouseSensitivity);
        ui.SenstivityPanel = sensitivity;
        ui.SenstivitySlider = slider;
        return panel;
    }

    private static GameObject BuildComplete(GameObject canvas, UIController ui)
    {
        var (panel, card) = ResultCard(canvas, "MissionCompletePanel", "MISSION COMPLETE", UiTheme.Good, 600f);
        UiKit.Label(card, "Line", "+0.2 experience, and the next mission is open.", UiBox.TopCenter(0f, 84f, 500f, 30f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter);
        var view = panel.AddComponent<MissionResultView>(v => v.manager = ui.Manager);
        view.score = Figure(card, "Score", -170f);
        view.cash = Figure(card, "Cash earned", 0f);
        view.timeLeft = Figure(card, "Time left", 170f);
        var kills = UiKit.Box("Kills", card, UiBox.TopCenter(0f, 204f, 510f, 196f));
        UiKit.Paint(kills, UiTheme.Inset, 12f);
        view.kills = UiKit.Label(kills, "List", "", UiBox.TopLeft(16f, 10f, 478f, 176f), UiTheme.SmallSize, UiTheme.Ink);
        // Room for two lines of bests: at the readable floor of a small window the line breaks.
        view.bests = UiKit.Label(card, "Bests", "", UiBox.TopCenter(0f, 404f, 510f, 42f), UiTheme.SmallSize, UiTheme.Accent, TextAnchor.MiddleCenter, bold: true);
        var next = Action(card, "CompleteNext", "Next mission  →", UiBox.TopCenter(0f, 452f, 480f, 62f), ButtonStyle.Primary, ui.Next);
        var retry = Action(card, "CompleteRetry", "Hunt it again", UiBox.TopCenter(-124f, 526f, 232f, 52f), ButtonStyle.Secondary, ui.Retry);
        var menu = Action(card, "CompleteMainMenu", "Main menu", UiBox.TopCenter(124f, 526f, 232f, 52f), ButtonStyle.Ghost, ui.MainMenu);
        view.killsBox = kills.GetComponent<RectTransform>();
        view.underKills = [view.bests.rectTransform!, .. new[] { next, retry, menu }.Select(b => b.GetComponent<RectTransform>()!)];
        view.card = card.GetComponent<RectTransform>();
        return panel;
    }

    private static (GameObject Panel, Text Reason) BuildFail(GameObject canvas, UIController ui)
    {
        var (panel, card) = ResultCard(canvas, "TimeOverPanel", "MISSION FAILED", UiTheme.Danger, 384f);
        var reason = UiKit.Label(card, "LevelFailText", "The hunt did not go your way.", UiBox.TopCenter(0f, 84f, 500f, 40f), UiTheme.HeadingSize - 2, UiTheme.Ink, TextAnchor.MiddleCenter);
        // What ended it, and how the shooting went, so the next try can mend it.
        var why = UiKit.Label(card, "FailReason", "", UiBox.TopCenter(0f, 126f, 510f, 30f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        var tally = UiKit.Label(card, "FailTally", "", UiBox.TopCenter(0f, 158f, 510f, 24f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleCenter);
        // A lost mission can still have made the species' longest shot.
        var bests = UiKit.Label(card, "Bests", "", UiBox.TopCenter(0f, 338f, 510f, 26f), UiTheme.SmallSize, UiTheme.Accent, TextAnchor.MiddleCenter, bold: true);
        panel.AddComponent<MissionResultView>(v =>
        {
            v.manager = ui.Manager;
            v.bests = bests;
            v.reason = why;
            v.tally = tally;
        });
        Action(card, "FailRetry", "Try again", UiBox.TopCenter(0f, 198f, 480f, 62f), ButtonStyle.Primary, ui.Retry);
        SelectionAction(card, "FailChooseHunt", UiBox.TopCenter(-124f, 276f, 232f, 52f), ui);
        Action(card, "FailMainMenu", "Main menu", UiBox.TopCenter(124f, 276f, 232f, 52f), ButtonStyle.Ghost, ui.MainMenu);
        return (panel, reason);
    }

    private static GameObject BuildGameCompleted(GameObject canvas, UIController ui)
    {
        var (panel, card) = ResultCard(canvas, "GameCompletedPanel", "NO MISSION HERE", UiTheme.Accent);
        UiKit.Label(card, "Line", "This species has no such mission. Pick another hunt.", UiBox.TopCenter(0f, 92f, 500f, 50f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter);
        SelectionAction(card, "CompletedChooseHunt", UiBox.TopCenter(0f, 160f, 480f, 62f), ui).GetComponent<Image>()!.color = UiTheme.Accent;
        Action(card, "CompletedMainMenu", "Main menu", UiBox.TopCenter(0f, 238f, 232f, 52f), ButtonStyle.Ghost, ui.MainMenu);
        return panel;
    }

    /// <summary>
    /// The refill offer that opens when the magazine runs dry, worded for the cash there is, with the
    /// two answers it can get: loaded (back to the hunt) or not enough cash (the hunt is over).
    /// </summary>
    private static void BuildRefill(GameObject canvas, gameManager manager)
    {
        var (offer, card) = ResultCard(canvas, "BulletsBuyPanel", "OUT OF BULLETS", UiTheme.Accent);
        var line = UiKit.Label(card, "Offer", "", UiBox.TopCenter(0f, 86f, 500f, 48f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter);
        UiKit.Label(card, "PurseCaption", "YOUR CASH", UiBox.TopCenter(0f, 138f, 240f, 22f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleCenter, bold: true);
        var purse = UiKit.Box("Purse", card, UiBox.TopCenter(0f, 164f, 240f, 40f));
        UiKit.Icon(purse, "Coin", Icons.Coin, UiBox.TopLeft(40f, 6f, 28f, 28f), UiTheme.Accent);
        manager.BulletBuy_Cash = UiKit.Label(purse, "Cash", "", UiBox.TopLeft(78f, 0f, 160f, 40f), UiTheme.HeadingSize, UiTheme.Accent, TextAnchor.MiddleLeft, bold: true);
        var reload = Action(card, "RefillYes", "Yes, reload", UiBox.TopCenter(-124f, 220f, 232f, 58f), ButtonStyle.Primary, manager.Yesbutton);
        var giveUp = Action(card, "RefillNo", "No, give up", UiBox.TopCenter(124f, 220f, 232f, 58f), ButtonStyle.Ghost, manager.No);
        offer.AddComponent<RefillOfferView>(v =>
        {
            v.offer = line;
            v.reload = reload;
            v.giveUp = giveUp;
        });
        manager.BulletsBuyPanel = UiKit.Hidden(offer);

        var (sorry, sorryCard) = ResultCard(canvas, "SorryPanel", "NOT ENOUGH CASH", UiTheme.Danger);
        UiKit.Label(sorryCard, "Why", "A refill costs 1000 cash. Without bullets the hunt is over.", UiBox.TopCenter(0f, 96f, 500f, 60f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter);
        Action(sorryCard, "SorryOK", "OK", UiBox.TopCenter(0f, 220f, 240f, 58f), ButtonStyle.Primary, manager.No);
        manager.SorryPanel = UiKit.Hidden(sorry);

        var (thanks, thanksCard) = ResultCard(canvas, "CongratulationsPanel", "MAGAZINE LOADED", UiTheme.Good);
        UiKit.Label(thanksCard, "Ready", "Ten rounds ready. Good hunting.", UiBox.TopCenter(0f, 96f, 500f, 60f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleCenter);
        Action(thanksCard, "BackToHunt", "Back to the hunt", UiBox.TopCenter(0f, 220f, 300f, 58f), ButtonStyle.Primary, manager.BackToGame);
        manager.CongratulationsPanel = UiKit.Hidden(thanks);
    }

    /// <summary>One of the mission's figures on the completion panel: a caption over its value, placed by its centre.</summary>
    private static Text Figure(GameObject card, string caption, float x)
    {
        UiKit.Label(card, caption, caption.ToUpperInvariant(), UiBox.TopCenter(x, 128f, 160f, 22f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleCenter, bold: true);
        return UiKit.Label(card, caption + " Value", "", UiBox.TopCenter(x, 152f, 160f, 40f), UiTheme.HeadingSize + 2, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>A result panel: the dimmed hunt, a card and its coloured heading.</summary>
    private static (GameObject Panel, GameObject Card) ResultCard(GameObject canvas, string name, string heading, Color color, float height = 320f)
    {
        var panel = UiKit.Blocker(name, canvas, UiTheme.Dim);
        // Its buttons decide; the back key neither closes it nor pauses under it.
        panel.AddComponent<BackPanel>();
        var card = UiKit.Card("Card", panel, UiBox.Center(0f, 0f, 560f, height));
        UiKit.Label(card, "Heading", heading, UiBox.TopCenter(0f, 28f, 500f, 52f), UiTheme.TitleSize, color, TextAnchor.MiddleCenter, bold: true);
        return (panel, card);
    }

    /// <summary>A strip across the screen announcing how the mission ended, before its panel.</summary>
    private static GameObject Banner(GameObject canvas, string name, string text, Color color)
    {
        var strip = UiKit.Box(name, canvas, UiBox.Center(0f, -40f, 1400f, 120f));
        strip.AddComponent<BackPanel>();
        UiKit.Paint(strip, color.WithAlpha(0.85f));
        var label = UiKit.Label(strip, "Label", text, UiBox.Center(0f, 0f, 1200f, 100f), 64, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        label.outline = true;
        return strip;
    }

    private static Button SelectionAction(GameObject parent, string name, UiBox box, UIController ui) =>
        UiKit.Button(parent, name, "Choose another hunt", box).Bind(ui.SelectionBtn, "levels");

    private static Button Action(GameObject parent, string name, string text, UiBox box, ButtonStyle style, Action operation) =>
        UiKit.Button(parent, name, text, box, style).Bind(operation);
}
