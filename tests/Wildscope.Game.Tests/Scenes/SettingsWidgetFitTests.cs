/*
 * Opens menu and hunt panels at three window sizes with a banner showing, and checks that the
 * listed widgets lie within both their card and the safe area. Widgets builds the rows, packing a
 * card's path and its widget names into one string, and the test splits that string again. The
 * banner has to be up before anything is measured, because it is what shrinks the safe area.
 */
using Wildscope.Ads;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Scenes;

/// <summary>The look speeds' sliders and readouts, the settings card's choices, its volumes beside their switches and the controls' rows sit inside their cards and clear of the banner.</summary>
public class SettingsWidgetFitTests
{
    /// <summary>
    /// Six entries at three window sizes make 18 rows. A screen may appear twice with different
    /// widgets, and the names must match the scene objects exactly.
    /// </summary>
    public static TheoryData<string, string, int, int> Widgets()
    {
        var data = new TheoryData<string, string, int, int>();
        (string Screen, string Card, string[] Names)[] screens =
        [
            ("MainMenu.Settings", "SettingPanel/Card", ["TargetMarkersLabel", "TargetMarkersButton", "AntiAliasingLabel", "AntiAliasingButton", "EffectsVolumeSlider", "MusicVolumeSlider"]),
            ("MainMenu.Controls", "ControlsPanel/Card", ["SensitivityValue", "ZoomedSensitivityLabel", "ZoomedSensitivityValue", "ZoomedSensitivitySlider", "PadLookValue"]),
            ("Hunt.Controls", "ControlsPanel/Card", ["SensitivityValue", "ZoomedSensitivityLabel", "ZoomedSensitivityValue", "ZoomedSensitivitySlider", "PadLookValue"]),
            ("Hunt.Pause", "PausePanel/Card", ["SenstivityValue"]),
            // The action table's rows down to the last, with the breath and the rangefinder among them.
            ("MainMenu.Controls", "ControlsPanel/Card", ["Bind.Key.HoldBreath", "Bind.Pad.HoldBreath", "Bind.Key.Rangefinder", "Bind.Pad.Screenshot"]),
            ("Hunt.Controls", "ControlsPanel/Card", ["Bind.Key.HoldBreath", "Bind.Pad.Rangefinder", "Bind.Key.Screenshot"]),
        ];
        foreach (var (screen, card, names) in screens)
        {
            foreach (var (w, h) in ((int, int)[])[(800, 600), (1280, 720), (1920, 1080)])
            {
                // A row reads like "PausePanel/Card|SenstivityValue": the bar ends the card's path
                // and commas part the names, so neither sign may occur inside a name.
                data.Add(screen, card + "|" + string.Join(",", names), w, h);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Widgets))]
    public void Each_new_widget_fits_its_card_and_the_safe_area_under_a_banner(string screen, string widgets, int width, int height)
    {
        using var game = HeadlessGame.Start(screen);
        Screen.width = width;
        Screen.height = height;
        // No delays and a fill rate of 1 are set before the manager is created, so the banner can
        // be counted on within the 30 frames stepped below.
        AdNetwork.Settings.LoadLatency = 0f;
        AdNetwork.Settings.InitializationLatency = 0f;
        AdNetwork.Settings.FillRate = 1f;
        game.Runtime.Compose(() => AdManagerSetup.CreateManager());
        game.Step(10);
        AdManager.ShowSmartBanner();
        game.Step(30);
        Assert.Contains(AdNetwork.Display.Surfaces, s => !s.IsFullScreen);

        var parts = widgets.Split('|');
        var card = game.Find(parts[0])!.GetComponent<RectTransform>()!.screenRect;
        var safe = SafeArea.Current;
        // Without this check a banner that took no room would let the safe area checks pass
        // without testing anything.
        Assert.True(safe.height < height, $"the banner takes a strip off the window, safe area {safe}");
        foreach (var name in parts[1].Split(','))
        {
            var box = game.Find(name)!.GetComponent<RectTransform>()!.screenRect;
            Assert.True(Inside(card, box), $"{name} at {box} leaves its card at {card}");
            Assert.True(Inside(safe, box), $"{name} at {box} leaves the safe area {safe}");
        }
    }

    /// <summary>
    /// Shared edges count as inside, and there is no tolerance for rounding.
    /// </summary>
    private static bool Inside(Rect outer, Rect inner) => outer.x <= inner.x && outer.y <= inner.y && outer.xMax >= inner.xMax && outer.yMax >= inner.yMax;
}
