using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Mission;

/// <summary>
/// The settings panel's choice buttons for the desktop settings: each shows the stored choice when
/// the panel opens and steps it at once through <see cref="GameSettings"/>. The panel's sliders and
/// toggles are bound to their settings themselves.
/// </summary>
public sealed class SettingsControls : Behaviour
{

    /// <summary>The anti-aliasing level, as the label of the button that steps through them.</summary>
    public Text? antiAliasingValue;

    /// <summary>The shadows' choice, as the label of the button that steps through them.</summary>
    public Text? shadowsValue;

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
        ShowAntiAliasing();
        ShowShadows();
        ShowOnScreenControls();
        ShowHuntChoices();
    }

    /// <summary>Off, soft, sun, and round again.</summary>
    public void NextShadows()
    {
        GameSettings.shadows = (ShadowMode)(((int)GameSettings.shadows + 1) % 3);
        ShowShadows();
    }

    private void ShowShadows()
    {
        if (shadowsValue != null)
        {
            shadowsValue.text = GameSettings.shadows switch
            {
                ShadowMode.Off => "Off",
                ShadowMode.Soft => "Soft",
                _ => "Sun",
            };
        }
    }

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
}
