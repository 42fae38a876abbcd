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
        controls.masterVolume = UiKit.Slider(card, "MasterVolumeSlider", UiBox.TopLeft(60f, 250f, 340f, 30f), 0f, 1f, interactive: true);
        controls.masterVolume.onValueChanged.AddPersistentListener(controls, nameof(SettingsControls.SetMasterVolume));

        controls.invertLook = UiKit.Toggle(card, "InvertLookToggle", "Invert look", UiBox.TopLeft(460f, 100f, 340f, 44f));
        controls.invertLook.onValueChanged.AddPersistentListener(controls, nameof(SettingsControls.SetInvertLook));
        controls.headBob = UiKit.Toggle(card, "HeadBobToggle", "Head bob while walking", UiBox.TopLeft(460f, 150f, 340f, 44f));
        controls.headBob.onValueChanged.AddPersistentListener(controls, nameof(SettingsControls.SetHeadBob));
        controls.frameTimeOverlay = UiKit.Toggle(card, "FrameTimeToggle", "Show frame time", UiBox.TopLeft(460f, 200f, 340f, 44f));
        controls.frameTimeOverlay.onValueChanged.AddPersistentListener(controls, nameof(SettingsControls.SetFrameTimeOverlay));
        UiKit.Label(card, "FovLabel", "Field of view", UiBox.TopLeft(460f, 258f, 240f, 24f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        controls.fieldOfViewValue = UiKit.Label(card, "FovValue", "", UiBox.TopLeft(700f, 258f, 100f, 24f), UiTheme.SmallSize, UiTheme.Ink, TextAnchor.UpperRight, bold: true);
        controls.fieldOfView = UiKit.Slider(card, "FieldOfViewSlider", UiBox.TopLeft(460f, 286f, 340f, 30f), GameSettings.MinFieldOfView, GameSettings.MaxFieldOfView, interactive: true);
        controls.fieldOfView.wholeNumbers = true;
        controls.fieldOfView.onValueChanged.AddPersistentListener(controls, nameof(SettingsControls.SetFieldOfView));
        UiKit.Button(card, "ControlsButton", "Controls and accessibility…", UiBox.BottomLeft(60f, 30f, 250f, 54f), ButtonStyle.Secondary, UiTheme.SmallSize)
            .Bind(controlsPanel, nameof(ControlsPanel.Open));
        UiKit.Label(card, "OnScreenControlsLabel", "On-screen controls", UiBox.TopLeft(460f, 330f, 200f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var onScreen = UiKit.Button(card, "OnScreenControlsButton", "Auto", UiBox.TopLeft(680f, 330f, 120f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls, nameof(SettingsControls.NextOnScreenControls));
        controls.onScreenControlsValue = onScreen.GetComponentInChildren<Text>();
        UiKit.Label(card, "BallisticsLabel", "Ballistics", UiBox.TopLeft(460f, 366f, 200f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var ballistics = UiKit.Button(card, "BallisticsButton", "Arcade", UiBox.TopLeft(680f, 366f, 120f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls, nameof(SettingsControls.NextBallistics));
        controls.ballisticsValue = ballistics.GetComponentInChildren<Text>();
        UiKit.Label(card, "BulletCameraLabel", "Bullet camera", UiBox.TopLeft(460f, 402f, 200f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var bulletCamera = UiKit.Button(card, "BulletCameraButton", "Off", UiBox.TopLeft(680f, 402f, 120f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls, nameof(SettingsControls.NextBulletCamera));
        controls.bulletCameraValue = bulletCamera.GetComponentInChildren<Text>();
        UiKit.Label(card, "TargetMarkersLabel", "Target markers", UiBox.TopLeft(460f, 438f, 200f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var targetMarkers = UiKit.Button(card, "TargetMarkersButton", "Once spotted", UiBox.TopLeft(650f, 438f, 150f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls, nameof(SettingsControls.NextTargetMarkers));
        controls.targetMarkersValue = targetMarkers.GetComponentInChildren<Text>();
        controls.effectsVolume = BusSlider(card, controls, "Effects", 60f, 382f, nameof(SettingsControls.SetEffectsVolume));
        controls.ambienceVolume = BusSlider(card, controls, "Ambience", 190f, 382f, nameof(SettingsControls.SetAmbienceVolume));
        controls.musicVolume = BusSlider(card, controls, "Music", 60f, 417f, nameof(SettingsControls.SetMusicVolume));
        controls.interfaceVolume = BusSlider(card, controls, "Buttons", 190f, 417f, nameof(SettingsControls.SetInterfaceVolume));
        // Beside the OK button, under the right column's last row.
        UiKit.Label(card, "AntiAliasingLabel", "Anti-aliasing", UiBox.TopLeft(550f, 480f, 130f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var antiAliasing = UiKit.Button(card, "AntiAliasingButton", "4×", UiBox.TopLeft(680f, 480f, 120f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize).Bind(controls, nameof(SettingsControls.NextAntiAliasing));
        controls.antiAliasingValue = antiAliasing.GetComponentInChildren<Text>();
    }

    /// <summary>A small labelled slider for one sound bus's volume, in a two-by-two block at the card's lower left.</summary>
    private static Slider BusSlider(GameObject card, SettingsControls controls, string bus, float x, float y, string setter)
    {
        UiKit.Label(card, bus + "VolumeLabel", bus, UiBox.TopLeft(x, y, 112f, 17f), UiTheme.SmallSize, UiTheme.Muted);
        var slider = UiKit.Slider(card, bus + "VolumeSlider", UiBox.TopLeft(x, y + 17f, 112f, 12f), 0f, 1f, interactive: true);
        slider.onValueChanged.AddPersistentListener(controls, setter);
        return slider;
    }
}
