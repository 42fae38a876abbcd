using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Mission;

/// <summary>
/// The settings panel's own controls for the desktop settings: each shows the stored value when the
/// panel opens and writes a change at once through <see cref="GameSettings"/>.
/// </summary>
public sealed class SettingsControls : Behaviour
{
    public Slider? masterVolume;
    public Slider? effectsVolume;
    public Slider? ambienceVolume;
    public Slider? musicVolume;
    public Slider? interfaceVolume;
    public Toggle? invertLook;
    public Slider? fieldOfView;
    public Text? fieldOfViewValue;
    public Toggle? headBob;
    public Toggle? frameTimeOverlay;

    /// <summary>The anti-aliasing level, as the label of the button that steps through them.</summary>
    public Text? antiAliasingValue;

    /// <summary>The on-screen controls' choice, as the label of the button that steps through them.</summary>
    public Text? onScreenControlsValue;

    /// <summary>The ballistics' choice, as the label of the button that steps through them.</summary>
    public Text? ballisticsValue;

    /// <summary>The bullet camera's choice, as the label of the button that steps through them.</summary>
    public Text? bulletCameraValue;

    /// <summary>The target markers' choice, as the label of the button that steps through them.</summary>
    public Text? targetMarkersValue;

    protected override void OnEnable()
    {
        masterVolume?.SetValueWithoutNotify(GameSettings.masterVolume);
        effectsVolume?.SetValueWithoutNotify(GameSettings.BusVolume(AudioBus.Effects));
        ambienceVolume?.SetValueWithoutNotify(GameSettings.BusVolume(AudioBus.Ambience));
        musicVolume?.SetValueWithoutNotify(GameSettings.BusVolume(AudioBus.Music));
        interfaceVolume?.SetValueWithoutNotify(GameSettings.BusVolume(AudioBus.UI));
        invertLook?.SetIsOnWithoutNotify(GameSettings.invertLook);
        fieldOfView?.SetValueWithoutNotify(GameSettings.fieldOfView);
        headBob?.SetIsOnWithoutNotify(GameSettings.headBob);
        frameTimeOverlay?.SetIsOnWithoutNotify(GameSettings.frameTimeOverlay);
        ShowFieldOfView();
        ShowAntiAliasing();
        ShowOnScreenControls();
        ShowHuntChoices();
    }

    public void SetMasterVolume(float value) => GameSettings.masterVolume = value;

    public void SetEffectsVolume(float value) => GameSettings.SetBusVolume(AudioBus.Effects, value);

    public void SetAmbienceVolume(float value) => GameSettings.SetBusVolume(AudioBus.Ambience, value);

    public void SetMusicVolume(float value) => GameSettings.SetBusVolume(AudioBus.Music, value);

    public void SetInterfaceVolume(float value) => GameSettings.SetBusVolume(AudioBus.UI, value);

    public void SetInvertLook(bool on) => GameSettings.invertLook = on;

    public void SetFieldOfView(float degrees)
    {
        GameSettings.fieldOfView = degrees;
        ShowFieldOfView();
    }

    public void SetHeadBob(bool on) => GameSettings.headBob = on;

    public void SetFrameTimeOverlay(bool on) => GameSettings.frameTimeOverlay = on;

    /// <summary>Steps anti-aliasing through the offered levels: off, 2×, 4×, and round again.</summary>
    public void NextAntiAliasing()
    {
        var levels = GameSettings.AntiAliasingLevels;
        var at = 0;
        while (at < levels.Count && levels[at] != GameSettings.antiAliasing)
        {
            at++;
        }
        GameSettings.antiAliasing = levels[(at + 1) % levels.Count];
        ShowAntiAliasing();
    }

    private void ShowAntiAliasing()
    {
        if (antiAliasingValue != null)
        {
            var level = GameSettings.antiAliasing;
            antiAliasingValue.text = level == 0 ? "Off" : $"{level}×";
        }
    }

    /// <summary>Steps the on-screen controls' choice: automatic, always, never, and round again.</summary>
    public void NextOnScreenControls()
    {
        GameSettings.onScreenControls = (OnScreenControlsMode)(((int)GameSettings.onScreenControls + 1) % 3);
        ShowOnScreenControls();
    }

    /// <summary>Arcade, then realistic, then arcade again.</summary>
    public void NextBallistics()
    {
        GameSettings.realisticBallistics = !GameSettings.realisticBallistics;
        ShowHuntChoices();
    }

    /// <summary>Off, long shots, every kill shot, and round again.</summary>
    public void NextBulletCamera()
    {
        GameSettings.bulletCamera = (BulletCameraMode)(((int)GameSettings.bulletCamera + 1) % 3);
        ShowHuntChoices();
    }

    /// <summary>Off, once spotted, always, and round again.</summary>
    public void NextTargetMarkers()
    {
        GameSettings.targetMarkers = (TargetMarkerMode)(((int)GameSettings.targetMarkers + 1) % 3);
        ShowHuntChoices();
    }

    private void ShowOnScreenControls()
    {
        if (onScreenControlsValue != null)
        {
            onScreenControlsValue.text = GameSettings.onScreenControls switch
            {
                OnScreenControlsMode.Always => "Always",
                OnScreenControlsMode.Never => "Never",
                _ => "Auto",
            };
        }
    }

    private void ShowHuntChoices()
    {
        if (ballisticsValue != null)
        {
            ballisticsValue.text = GameSettings.realisticBallistics ? "Realistic" : "Arcade";
        }
        if (bulletCameraValue != null)
        {
            bulletCameraValue.text = GameSettings.bulletCamera switch
            {
                BulletCameraMode.LongShots => "Long shots",
                BulletCameraMode.EveryKillShot => "Every kill",
                _ => "Off",
            };
        }
        if (targetMarkersValue != null)
        {
            targetMarkersValue.text = GameSettings.targetMarkers switch
            {
                TargetMarkerMode.Off => "Off",
                TargetMarkerMode.Always => "Always",
                _ => "Once spotted",
            };
        }
    }

    private void ShowFieldOfView()
    {
        if (fieldOfViewValue != null)
        {
            fieldOfViewValue.text = $"{GameSettings.fieldOfView:0}°";
        }
    }
}
