/*
 * Lays out the menu's front panel, the settings card and the help card in code. Each builder
 * creates a panel under the shared canvas, wires its buttons to methods of the menuController it
 * is given, and returns the panel's root, which Build hides and stores on that controller. The
 * controller also receives the experience bar and the sound and music toggles while the panels are
 * built, so it must exist first. Settings and help close through one handler, whether the player
 * presses the button or goes back.
 */
using Wildscope.Content;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Scenes;

public static partial class MainMenuScene
{
    private static GameObject BuildMain(GameObject canvas, menuController menu)
    {
        var panel = UiKit.Fill("MainMenu", canvas);
        var title = UiKit.Label(panel, "Title", "WILDSCOPE", UiBox.TopCenter(0f, 84f, 900f, 96f), 84, Palette.Title, TextAnchor.MiddleCenter, bold: true);
        title.outline = true;
        var subtitle = UiKit.Label(panel, "Subtitle", "Sniper hunting in the wild valley", UiBox.TopCenter(0f, 182f, 900f, 32f), 22, Palette.Title, TextAnchor.MiddleCenter, bold: true);
        subtitle.outline = true;

        UiKit.Button(panel, "PlayButton", "PLAY", UiBox.Center(0f, -6f, 340f, 80f), ButtonStyle.Primary, 32).Bind(menu.Play);
        // Two 164-wide buttons centred at -88 and 88 span -170 to 170, the same 340 as PLAY, with
        // a gap of 12 between them. Change a width and the offsets must follow.
        UiKit.Button(panel, "SettingsButton", "Settings", UiBox.Center(-88f, 86f, 164f, 54f)).Bind(menu.Settings);
        UiKit.Button(panel, "HelpButton", "How to hunt", UiBox.Center(88f, 86f, 164f, 54f)).Bind(menu.Help);
        UiKit.Button(panel, "RateButton", "Rate us", UiBox.Center(-144f, 148f, 136f, 40f), ButtonStyle.Ghost, UiTheme.SmallSize).Bind(menu.RateApp);
        UiKit.Button(panel, "MoreGamesButton", "More games", UiBox.Center(0f, 148f, 136f, 40f), ButtonStyle.Ghost, UiTheme.SmallSize).Bind(menu.MoreGames);
        UiKit.Button(panel, "PrivacyButton", "Privacy", UiBox.Center(144f, 148f, 136f, 40f), ButtonStyle.Ghost, UiTheme.SmallSize).Bind(menu.Privacy);
        UiKit.Button(panel, "RangeButton", "Shooting range", UiBox.Center(-88f, 202f, 164f, 44f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(menu.Range);
        UiKit.Button(panel, "JournalButton", "Journal", UiBox.Center(88f, 202f, 164f, 44f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(menu.Journal);
        UiKit.Button(panel, "QuitButton", "Quit", UiBox.BottomRight(28f, 24f, 120f, 48f), ButtonStyle.Ghost).Bind(menu.quit);

        var card = UiKit.Card("ExperienceCard", panel, UiBox.BottomLeft(28f, 24f, 460f, 84f));
        UiKit.Label(card, "Heading", "HUNTER EXPERIENCE", UiBox.TopLeft(22f, 10f, 300f, 22f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        var readout = UiKit.Label(card, "Readout", "", UiBox.TopLeft(22f, 34f, 420f, 24f), UiTheme.SmallSize, UiTheme.Ink);
        var bar = UiKit.Slider(card, "ExperienceBar", UiBox.TopLeft(22f, 62f, 416f, 10f), 0f, 9f, interactive: false, UiTheme.Good);
        card.AddComponent<ExperienceReadout>(r =>
        {
            r.bar = bar;
            r.label = readout;
        });
        // ExperienceReadout and the controller share this one slider, so a new range in place of 0
        // to 9 reaches both.
        menu.ExperienceSlider = bar;
        // The strip's right edge is 164 in from the screen's, 16 clear of Quit, which ends at 28 +
        // 120 = 148. On a 1280-wide layout its left edge is at 516, 28 past the experience card's
        // end at 488.
        AddEventRecordQuestion(panel, menu);
        return panel;
    }

    private static GameObject BuildSettings(GameObject canvas, menuController menu)
    {
        var panel = UiKit.Blocker("SettingPanel", canvas, UiTheme.Dim);
        var card = UiKit.Card("Card", panel, UiBox.Center(0f, 10f, 860f, 672f));
        UiKit.Label(card, "Title", "SETTINGS", UiBox.TopCenter(0f, 30f, 780f, 44f), UiTheme.TitleSize - 6, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        menu.Sound = UiKit.Toggle(card, "SoundToggle", "Sound effects", UiBox.TopLeft(60f, 100f, 200f, 48f));
        menu.Sound.onValueChanged.AddPersistentListener(menu.SoundButton);
        menu.Music = UiKit.Toggle(card, "MusicToggle", "Music", UiBox.TopLeft(60f, 156f, 200f, 48f));
        menu.Music.onValueChanged.AddPersistentListener(menu.MusicButton);
        // Must run before AddDesktopSettings, which takes its result. It gets the canvas as well
        // as the card.
        var controls = ControlsPanelBuilder.Build(canvas, card, menu.ButtonClick);
        AddDesktopSettings(card, controls);
        // The privacy card calls the same helper, so the switch exists twice, each toggle with its
        // own EventRecordSwitch.
        AddEventRecordSwitch(card, UiBox.TopLeft(60f, 292f, 340f, 48f));
        UiKit.Label(card, "Note", "Changes take effect at once.", UiBox.TopLeft(60f, 350f, 340f, 24f), UiTheme.SmallSize, UiTheme.Muted);
        UiKit.Button(card, "SettingsOK", "OK", UiBox.BottomCenter(0f, 30f, 200f, 54f), ButtonStyle.Primary).Bind(menu.OK);
        // Going back runs the OK button's handler, so both ways out do the same work; change them
        // together.
        panel.AddComponent<BackPanel>(b => b.onBack = menu.OK);
        return panel;
    }

    private static GameObject BuildHelp(GameObject canvas, menuController menu)
    {
        var panel = UiKit.Blocker("HelpPanel", canvas, UiTheme.Dim);
        var card = UiKit.Card("Card", panel, UiBox.Center(0f, 14f, 1180f, 580f));
        UiKit.Label(card, "Title", "HOW TO HUNT", UiBox.TopCenter(0f, 26f, 900f, 44f), UiTheme.TitleSize - 6, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        UiKit.Label(card, "ControlsHeading", "Controls", UiBox.TopLeft(48f, 90f, 520f, 30f), UiTheme.HeadingSize - 2, UiTheme.Accent, bold: true);
        // Spaced a little tighter than a panel's short texts, so both fit at the readable floor of an 800x600 window.
        var controls = UiKit.Label(card, "Controls", HelpText.Controls(), UiBox.TopLeft(48f, 128f, 520f, 360f), UiTheme.SmallSize + 1, UiTheme.Ink);
        controls.lineSpacing = 1.05f;
        // LiveText gets the method HelpText.Controls, not the string it returned above, so it can
        // ask for the text again later. The rules are assigned once.
        controls.gameObject.AddComponent<LiveText>(t =>
        {
            t.label = controls;
            t.source = HelpText.Controls;
        });
        // The second column starts at 612, 44 past the first one's end at 568, and leaves the same
        // 48 margin on the right of the 1180-wide card. Both columns end at 488, 10 above the
        // button.
        UiKit.Label(card, "RulesHeading", "The rules", UiBox.TopLeft(612f, 90f, 520f, 30f), UiTheme.HeadingSize - 2, UiTheme.Accent, bold: true);
        UiKit.Label(card, "Rules", HelpText.Rules, UiBox.TopLeft(612f, 128f, 520f, 360f), UiTheme.SmallSize + 1, UiTheme.Ink).lineSpacing = 1.05f;
        UiKit.Button(card, "HelpOK", "Got it", UiBox.BottomCenter(0f, 28f, 200f, 54f), ButtonStyle.Primary).Bind(menu.Help_ok);
        panel.AddComponent<BackPanel>(b => b.onBack = menu.Help_ok);
        return panel;
    }
}
