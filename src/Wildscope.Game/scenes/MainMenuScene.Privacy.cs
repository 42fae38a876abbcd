using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// A statement to the player, so a change to what the game stores or records must be reflected
    /// here too. It is shown in a box of fixed size, 800 by 230, so longer text needs a new layout
    /// below it.
    /// </summary>
    private const string WhatIsKept =
        "Nothing leaves this computer: the game has no account, no network and no outside analytics. In its data folder it keeps:\n" +
        "•  prefs.db: your progress (cash, rifles, open species and missions) and your settings.\n" +
        "•  The event record: which screens you open and which buttons you press, as \"Analytics:\" lines in the log and a table in prefs.db. Switch it off below.\n" +
        "•  wildscope.log: what the game did and any problem it met, for a bug report.\n" +
        "•  screenshots: the pictures you take with F12.\n" +
        "Delete the folder to forget it all; the game then starts fresh.";

    /// <summary>The privacy panel: what is kept, the data folder with a button that opens it, and the event-record switch.</summary>
    private static GameObject BuildPrivacy(GameObject canvas, menuController menu)
    {
        var panel = UiKit.Blocker("PrivacyPanel", canvas, UiTheme.Dim);
        AddClick(panel);
        var privacy = panel.AddComponent<PrivacyPanel>();
        var card = UiKit.Card("Card", panel, UiBox.Center(0f, 10f, 1000f, 520f));
        UiKit.Label(card, "Title", "PRIVACY", UiBox.TopCenter(0f, 26f, 900f, 44f), UiTheme.TitleSize - 6, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        // Spaced tight enough to fit at the readable floor of an 800x600 window.
        UiKit.Label(card, "Kept", WhatIsKept, UiBox.TopLeft(50f, 86f, 900f, 210f), UiTheme.SmallSize + 1, UiTheme.Ink).lineSpacing = 1.05f;
        UiKit.Label(card, "FolderHeading", "Data folder", UiBox.TopLeft(50f, 300f, 300f, 24f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        privacy.folderText = UiKit.Label(card, "Folder", "", UiBox.TopLeft(50f, 326f, 560f, 44f), UiTheme.SmallSize, UiTheme.Ink);
        UiKit.Button(card, "OpenDataFolder", "Open the folder", UiBox.TopRight(50f, 312f, 210f, 48f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(privacy.OpenDataFolder);
        AddEventRecordSwitch(card, UiBox.TopLeft(50f, 380f, 600f, 48f));
        UiKit.Button(card, "PrivacyOK", "OK", UiBox.BottomCenter(0f, 28f, 200f, 54f), ButtonStyle.Primary).Bind(menu.Privacy_ok);
        panel.AddComponent<BackPanel>(b => b.onBack = menu.Privacy_ok);
        return panel;
    }

    /// <summary>The switch for the event record, on a settings or privacy card.</summary>
    private static void AddEventRecordSwitch(GameObject card, UiBox box)
    {
        var toggle = UiKit.Toggle(card, "EventRecordToggle", "Keep a record of play events", box);
        var recordSwitch = toggle.gameObject.AddComponent<EventRecordSwitch>(s => s.toggle = toggle);
        toggle.onValueChanged.AddPersistentListener(recordSwitch.SetKept);
    }

    /// <summary>
    /// The strip that asks about the event record, along the bottom of the main panel between the
    /// experience card and Quit; it leaves the menu usable and goes once answered.
    /// </summary>
    private static void AddEventRecordQuestion(GameObject mainPanel, menuController menu)
    {
        var strip = UiKit.Card("EventRecordQuestion", mainPanel, UiBox.BottomRight(164f, 24f, 600f, 84f));
        AddClick(strip);
        var consent = strip.AddComponent<EventRecordConsent>();
        UiKit.Label(strip, "Question", "Keep a record of play events on this computer? Nothing is sent anywhere.", UiBox.TopLeft(18f, 8f, 330f, 68f), UiTheme.SmallSize, UiTheme.Ink, TextAnchor.MiddleLeft);
        UiKit.Button(strip, "EventRecordYes", "Yes", UiBox.TopRight(178f, 18f, 70f, 48f), ButtonStyle.Primary, UiTheme.SmallSize).Bind(consent.Answer, "Yes");
        UiKit.Button(strip, "EventRecordNo", "No", UiBox.TopRight(100f, 18f, 70f, 48f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(consent.Answer, "No");
        UiKit.Button(strip, "EventRecordMore", "More", UiBox.TopRight(14f, 18f, 78f, 48f), ButtonStyle.Ghost, UiTheme.SmallSize).Bind(menu.Privacy);
    }
}
