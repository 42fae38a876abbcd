using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The desktop settings on the settings card: the master volume under the sound switches, the look, view, on-screen controls and the hunt's display choices in a second column, and a volume per sound bus at the lower left.</summary>
    private static void AddDesktopSettings(GameObject card, ControlsPanel controlsPanel)
    {
        var controls = card.AddComponent<SettingsControls>();
        UiKit.Label(card, "VolumeLabel", "Master volume", UiBox.TopLeft(60f, 220f, 340f, 24f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        BoundSlider(card, "MasterVolumeSlider", UiBox.TopLeft(60f, 250f, 340f, 30f), GameSettings.MasterVolume);

        SettingWidget.Bind(UiKit.Toggle(card, "InvertLookToggle", "Invert look", UiBox.TopLeft(460f, 100f, 340f, 44f)), GameSettings.InvertLook);
        SettingWidget.Bind(UiKit.Toggle(card, "HeadBobToggle", "Head bob while walking", UiBox.TopLeft(460f, 150f, 340f, 44f)), GameSettings.HeadBob);
        SettingWidget.Bind(UiKit.Toggle(card, "FrameTimeToggle", "Show frame time", UiBox.TopLeft(460f, 200f, 340f, 44f)), GameSettings.FrameTimeOverlay);
        UiKit.Label(card, "FovLabel", "Field of view", UiBox.TopLeft(460f, 258f, 240f, 24f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        var fovValue = UiKit.Label(card, "FovValue", "", UiBox.TopLeft(700f, 258f, 100f, 24f), UiTheme.SmallSize, UiTheme.Ink, TextAnchor.UpperRight, bold: true);
        var fov = BoundSlider(card, "FieldOfViewSlider", UiBox.TopLeft(460f, 286f, 340f, 30f), GameSettings.FieldOfView);
        fov.wholeNumbers = true;
        SliderReadout.Attach(fov, fovValue, degrees => $"{degrees:0}°");
        UiKit.Button(card, "ControlsButton", "Controls and accessibility…", UiBox.BottomLeft(60f, 30f, 250f, 54f), ButtonStyle.Secondary, UiTheme.SmallSize)
            .Bind(controlsPanel.Open);
        UiKit.Label(card, "OnScreenControlsLabel", "On-screen controls", UiBox.TopLeft(460f, 330f, 200f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var onScreen = UiKit.Button(card, "OnScreenControlsButton", "Auto", UiBox.TopLeft(680f, 330f, 120f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls.NextOnScreenControls);
        controls.onScreenControlsValue = onScreen.GetComponentInChildren<Text>();
        UiKit.Label(card, "BallisticsLabel", "Ballistics", UiBox.TopLeft(460f, 366f, 200f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var ballistics = UiKit.Button(card, "BallisticsButton", "Arcade", UiBox.TopLeft(680f, 366f, 120f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls.NextBallistics);
        controls.ballisticsValue = ballistics.GetComponentInChildren<Text>();
        UiKit.Label(card, "BulletCameraLabel", "Bullet camera", UiBox.TopLeft(460f, 402f, 200f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var bulletCamera = UiKit.Button(card, "BulletCameraButton", "Off", UiBox.TopLeft(680f, 402f, 120f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls.NextBulletCamera);
        controls.bulletCameraValue = bulletCamera.GetComponentInChildren<Text>();
        UiKit.Label(card, "TargetMarkersLabel", "Target markers", UiBox.TopLeft(460f, 438f, 200f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var targetMarkers = UiKit.Button(card, "TargetMarkersButton", "Once spotted", UiBox.TopLeft(650f, 438f, 150f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls.NextTargetMarkers);
        controls.targetMarkersValue = targetMarkers.GetComponentInChildren<Text>();
        BusSlider(card, "Effects", 60f, 382f, AudioBus.Effects);
        BusSlider(card, "Ambience", 190f, 382f, AudioBus.Ambience);
        BusSlider(card, "Music", 60f, 417f, AudioBus.Music);
        BusSlider(card, "Buttons", 190f, 417f, AudioBus.UI);
        // Beside the OK button, under the right column's last row.
        UiKit.Label(card, "AntiAliasingLabel", "Anti-aliasing", UiBox.TopLeft(550f, 480f, 130f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var antiAliasing = UiKit.Button(card, "AntiAliasingButton", "4×", UiBox.TopLeft(680f, 480f, 120f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls.NextAntiAliasing);
        controls.antiAliasingValue = antiAliasing.GetComponentInChildren<Text>();
        UiKit.Label(card, "ShadowsLabel", "Shadows", UiBox.TopLeft(550f, 516f, 130f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var shadows = UiKit.Button(card, "ShadowsButton", "Soft", UiBox.TopLeft(680f, 516f, 120f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls.NextShadows);
        controls.shadowsValue = shadows.GetComponentInChildren<Text>();
    }

    /// <summary>A small labelled slider for one sound bus's volume, in a two-by-two block at the card's lower left.</summary>
    private static void BusSlider(GameObject card, string bus, float x, float y, AudioBus which)
    {
        UiKit.Label(card, bus + "VolumeLabel", bus, UiBox.TopLeft(x, y, 112f, 17f), UiTheme.SmallSize, UiTheme.Muted);
        BoundSlider(card, bus + "VolumeSlider", UiBox.TopLeft(x, y + 17f, 112f, 12f), GameSettings.Volume(which));
    }

    /// <summary>A slider over a setting's range that edits it.</summary>
    private static Slider BoundSlider(GameObject card, string name, UiBox box, FloatSetting setting) =>
        SettingWidget.Bind(UiKit.Slider(card, name, box, setting.Min, setting.Max, interactive: true), setting);
}
