using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Shared;

namespace Wildscope.Scenes;

public static partial class MainMenuScene
{
    private const float ChoiceRowTop = 330f;
    private const float ChoiceRowPitch = 36f;

    /// <summary>
    /// The desktop settings on the settings card: the effects' and the music's volume beside their
    /// switches, the master volume under them, the look, view, on-screen controls, the hunt's display
    /// choices, anti-aliasing, shadows and render scale in a second column, and the ambience's and buttons' volumes at the lower left.
    /// </summary>
    private static void AddDesktopSettings(GameObject card, ControlsPanel controlsPanel)
    {
        BoundSlider(card, "EffectsVolumeSlider", UiBox.TopLeft(285f, 109f, 115f, 30f), GameSettings.EffectsVolume);
        BoundSlider(card, "MusicVolumeSlider", UiBox.TopLeft(285f, 165f, 115f, 30f), GameSettings.MusicVolume);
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
        ChoiceRow(card, "OnScreenControls", "On-screen controls", 0, GameSettings.OnScreenControls, Enum.GetValues<OnScreenControlsMode>(), mode => mode switch
        {
            OnScreenControlsMode.Always => "Always",
            OnScreenControlsMode.Never => "Never",
            _ => "Auto",
        });
        ChoiceRow(card, "Ballistics", "Ballistics", 1, GameSettings.RealisticBallistics, [false, true], realistic => realistic ? "Realistic" : "Arcade");
        ChoiceRow(card, "BulletCamera", "Bullet camera", 2, GameSettings.BulletCamera, Enum.GetValues<BulletCameraMode>(), mode => mode switch
        {
            BulletCameraMode.LongShots => "Long shots",
            BulletCameraMode.EveryKillShot => "Every kill",
            _ => "Off",
        });
        ChoiceRow(card, "TargetMarkers", "Target markers", 3, GameSettings.TargetMarkers, Enum.GetValues<TargetMarkerMode>(), mode => mode switch
        {
            TargetMarkerMode.Off => "Off",
            TargetMarkerMode.Always => "Always",
            _ => "Once spotted",
        });
        ChoiceRow(card, "AntiAliasing", "Anti-aliasing", 4, GameSettings.AntiAliasing, GameSettings.AntiAliasingLevels, samples => samples == 0 ? "Off" : $"{samples}×");
        ChoiceRow(card, "Shadows", "Shadows", 5, GameSettings.Shadows, Enum.GetValues<ShadowMode>(), mode => mode switch
        {
            ShadowMode.Off => "Off",
            ShadowMode.Sun => "Sun",
            _ => "Soft",
        });
        ChoiceRow(card, "RenderScale", "Render scale", 6, GameSettings.RenderScale, GameSettings.RenderScaleLevels, percent => $"{percent} %");
        BusSlider(card, "Ambience", 60f, AudioBus.Ambience);
        BusSlider(card, "Buttons", 250f, AudioBus.UI);
    }

    /// <summary>
    /// One row of the second column's choices, its label at the left and at the right a button named
    /// name + "Button" that shows the setting's value and steps it through the choices.
    /// </summary>
    private static void ChoiceRow<T>(GameObject card, string name, string label, int row, Setting<T> setting, IReadOnlyList<T> choices, Func<T, string> text)
    {
        var y = ChoiceRowTop + row * ChoiceRowPitch;
        UiKit.Label(card, name + "Label", label, UiBox.TopLeft(460f, y, 190f, 28f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var button = UiKit.Button(card, name + "Button", "", UiBox.TopLeft(650f, y, 150f, 28f), ButtonStyle.Secondary, UiTheme.SmallSize);
        var value = button.GetComponentInChildren<Text>()!;
        SettingWidget.Bind(button, setting, choices, chosen => value.text = text(chosen));
    }

    /// <summary>A labelled slider for the volume of a sound bus that has no switch of its own, side by side at the card's lower left.</summary>
    private static void BusSlider(GameObject card, string bus, float x, AudioBus which)
    {
        UiKit.Label(card, bus + "VolumeLabel", bus, UiBox.TopLeft(x, 384f, 150f, 20f), UiTheme.SmallSize, UiTheme.Muted, bold: true);
        BoundSlider(card, bus + "VolumeSlider", UiBox.TopLeft(x, 406f, 150f, 30f), GameSettings.Volume(which));
    }

    /// <summary>A slider over a setting's range that edits it.</summary>
    private static Slider BoundSlider(GameObject card, string name, UiBox box, FloatSetting setting) =>
        SettingWidget.Bind(UiKit.Slider(card, name, box, setting.Min, setting.Max, interactive: true), setting);
}
