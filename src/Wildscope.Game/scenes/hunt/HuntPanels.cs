/*
 * Builds the hunt's overlay panels once, up front, and hands each one to the object that will show
 * it: the pause panel goes to the UIController, all others to the gameManager. Banner makes a
 * plain strip, while Card makes a titled card on a full blocker; both return their root object
 * already inactive, so showing a panel only means activating that root. Build then fills each card
 * through Figure for number rows and Ways for buttons. The buttons call methods by name on either
 * the menu or the manager, so those two objects must exist before Build runs.
 */
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// The hunting scene's panels over the HUD: the completion and failure banners, the result panels
/// with their ways on, the bullet refill offer with its sorry and congratulations answers, the
/// game-completed notice and the pause panel. All start hidden; the mission shows them.
/// </summary>
public static class HuntPanels
{
    /// <summary>
    /// The local card is reused: each call to Card overwrites it, so everything belonging to one
    /// panel has to be added before the next Card call, or it lands on the wrong card.
    /// </summary>
    public static void Build(GameObject canvas, gameManager manager, UIController menu)
    {
        manager.CompletePanelBar = Banner(canvas, "CompletePanelBar", "MISSION COMPLETE", HudWidgets.Accent, out _);
        manager.FailPanelBar = Banner(canvas, "FailPanelBar", "MISSION FAILED", Color.FromHex("#c0453a"), out var reason);
        manager.LevelFailText = reason;
        // Banner fills its small line with the title, so the reason is emptied here. The manager
        // keeps this same label as LevelFailText and can write the cause of a failure into it.
        reason.text = "";

        var complete = Card(canvas, "MissionCompletePanel", "Mission complete", 300f, out var card);
        // The result view sits on the panel root, not on the card, and receives its three value
        // labels below; the figures stay empty until something writes to them.
        var view = complete.AddComponent<MissionResultView>(v => v.manager = manager);
        view.score = Figure(card, "Score", 0);
        view.cash = Figure(card, "Cash earned", 1);
        view.timeLeft = Figure(card, "Time left", 2);
        Ways(card, menu, 222f, ("Next", nameof(UIController.Next), true), ("Retry", nameof(UIController.Retry), false), ("Main menu", nameof(UIController.MainMenu), false));
        manager.MissionCompletePanel = complete;

        var failed = Card(canvas, "TimeOverPanel", "Mission failed", 250f, out card);
        var failReason = HudWidgets.Label(card, "Reason", "", new Vector2(30f, 80f), new Vector2(420f, 60f), 22, TextAnchor.MiddleCenter, bold: false, color: HudWidgets.Muted);
        // The reason exists in two labels, one on the banner and one on this card. The view is
        // given the banner's as source and the card's as target, so only the banner's needs to be
        // set by the mission.
        failed.AddComponent<FailReasonView>(v =>
        {
            v.source = reason;
            v.target = failReason;
        });
        Ways(card, menu, 172f, ("Retry", nameof(UIController.Retry), true), ("Main menu", nameof(UIController.MainMenu), false));
        manager.TimeOverPanel = failed;

        var offer = Card(canvas, "BulletsBuyPanel", "Out of bullets", 260f, out card);
        // The price and the magazine size are fixed text here and in the two answers below.
        // Changing them alters only the wording, not what Yesbutton charges or loads, so keep both
        // sides in step.
        HudWidgets.Label(card, "Offer", "Buy a magazine of 10 for $ 1000?", new Vector2(30f, 74f), new Vector2(420f, 40f), 20, TextAnchor.MiddleCenter, bold: false);
        manager.BulletBuy_Cash = HudWidgets.Label(card, "Cash", "", new Vector2(30f, 118f), new Vector2(420f, 36f), 22, TextAnchor.MiddleCenter);
        Ways(card, manager, 182f, ("Yes", nameof(gameManager.Yesbutton), true), ("No", nameof(gameManager.No), false));
        manager.BulletsBuyPanel = offer;

        var sorry = Card(canvas, "SorryPanel", "Not enough cash", 230f, out card);
        HudWidgets.Label(card, "Why", "A refill costs $ 1000. Without bullets the hunt is over.", new Vector2(30f, 74f), new Vector2(420f, 60f), 19, TextAnchor.MiddleCenter, bold: false, color: HudWidgets.Muted);
        // OK calls the same No operation as declining the offer, so running out of cash and
        // refusing the refill end the same way.
        Ways(card, manager, 152f, ("OK", nameof(gameManager.No), true));
        manager.SorryPanel = sorry;

        var thanks = Card(canvas, "CongratulationsPanel", "Magazine loaded", 220f, out card);
        HudWidgets.Label(card, "Ready", "Ten rounds ready. Good hunting.", new Vector2(30f, 74f), new Vector2(420f, 50f), 20, TextAnchor.MiddleCenter, bold: false, color: HudWidgets.Muted);
        Ways(card, manager, 142f, ("Back to the hunt", nameof(gameManager.BackToGame), true));
        manager.CongratulationsPanel = thanks;

        var done = Card(canvas, "GameCompletedPanel", "No mission here", 220f, out card);
        HudWidgets.Label(card, "Why", "This level does not exist. Pick another from the menu.", new Vector2(30f, 74f), new Vector2(420f, 50f), 19, TextAnchor.MiddleCenter, bold: false, color: HudWidgets.Muted);
        Ways(card, menu, 142f, ("Main menu", nameof(UIController.MainMenu), true));
        manager.GameCompletedPanel = done;

        var pause = Card(canvas, "PausePanel", "Paused", 250f, out card);
        Ways(card, menu, 172f, ("Resume", nameof(UIController.Resume), true), ("Retry", nameof(UIController.Retry), false), ("Main menu", nameof(UIController.MainMenu), false));
        HudWidgets.Label(card, "Keys", "Esc pauses  ·  mouse aims  ·  left click fires  ·  right click scopes", new Vector2(30f, 80f), new Vector2(420f, 60f), 16, TextAnchor.MiddleCenter, bold: false, color: HudWidgets.Muted);
        menu.PausePanel = pause;
    }

    /// <summary>
    /// The subtitle comes back through the out parameter because only the failure banner needs to
    /// change it later; the completion banner discards it.
    /// </summary>
    private static GameObject Banner(GameObject canvas, string name, string title, Color color, out Text subtitle)
    {
        var banner = HudWidgets.Panel(canvas, name, new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(640f, 110f), new Color(0.05f, 0.06f, 0.05f, 0.8f));
        HudWidgets.Label(banner, "Title", title, new Vector2(0f, 12f), new Vector2(640f, 56f), 44, TextAnchor.MiddleCenter, color: color);
        subtitle = HudWidgets.Label(banner, "Reason", title, new Vector2(0f, 66f), new Vector2(640f, 30f), 20, TextAnchor.MiddleCenter, bold: false);
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Returns the blocker as the panel and gives the card inside it through the out parameter.
    /// Activate or deactivate the returned object: hiding only the card would leave the blocker
    /// over the scene.
    /// </summary>
    private static GameObject Card(GameObject canvas, string name, string title, float height, out GameObject card)
    {
        var panel = HudWidgets.Blocker(canvas, name);
        // The width of 480 is repeated in Ways, which centres the buttons against it, so change
        // both together. The heights passed in leave 30 below the 48 high buttons, for example 222
        // + 48 + 30 = 300.
        card = HudWidgets.Panel(panel, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480f, height), HudWidgets.Card, blocksPointer: true);
        HudWidgets.Label(card, "Title", title, new Vector2(0f, 20f), new Vector2(480f, 44f), 32, TextAnchor.MiddleCenter);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Adds a caption on the left and returns the empty value label on the right for the caller to
    /// fill.
    /// </summary>
    private static Text Figure(GameObject card, string caption, int row)
    {
        // Rows 0, 1 and 2 start at 78, 120 and 162. The third ends at 198, just above the buttons
        // at 222, so a fourth row would need a taller card.
        var y = 78f + row * 42f;
        HudWidgets.Label(card, caption, caption, new Vector2(60f, y), new Vector2(200f, 36f), 20, TextAnchor.MiddleLeft, bold: false, color: HudWidgets.Muted);
        return HudWidgets.Label(card, caption + " Value", "", new Vector2(260f, y), new Vector2(160f, 36f), 24, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Lays out one centred row of buttons. Callers pass operations with nameof, so renaming a
    /// method keeps its button working, but the target must be the object that has that method.
    /// </summary>
    private static void Ways(GameObject card, Behaviour target, float y, params (string Text, string Operation, bool Primary)[] buttons)
    {
        const float width = 132f;
        const float gap = 12f;
        // Three buttons take 3 * 132 + 2 * 12 = 420 and start at x = 30; two start at 102 and one
        // at 174. Four would take 564, wider than the card.
        var total = buttons.Length * width + (buttons.Length - 1) * gap;
        var x = (480f - total) / 2f;
        foreach (var (text, operation, primary) in buttons)
        {
            HudWidgets.Button(card, text + "Button", text, new Vector2(x, y), new Vector2(width, 48f), target, operation, primary);
            x += width + gap;
        }
    }
}
