using Wildscope.Engine;
using Wildscope.Hud;

namespace Wildscope.Mission;

/// <summary>
/// The settings panel's own controls for the desktop settings: each shows the stored value when the
/// panel opens and writes a change at once through <see cref="GameSettings"/>.
/// </summary>
public sealed class SettingsControls : Behaviour
{
    public Slider? masterVolume;
    public Toggle? invertLook;
    public Slider? fieldOfView;
    public Text? fieldOfViewValue;
    public Toggle? headBob;
    public Toggle? frameTimeOverlay;

    /// <summary>The anti-aliasing level, as the label of the button that steps through them.</summary>
    public Text? antiAliasingValue;

    /// <summary>The on-screen controls' choice, as the label of the button that steps through them.</summary>
    public Text? onScreenControlsValue;

    protected override void OnEnable()
    {
        masterVolume?.SetValueWithoutNotify(GameSettings.masterVolume);
        invertLook?.SetIsOnWithoutNotify(GameSettings.invertLook);
        fieldOfView?.SetValueWithoutNotify(GameSettings.fieldOfView);
        headBob?.SetIsOnWithoutNotify(GameSettings.headBob);
        frameTimeOverlay?.SetIsOnWithoutNotify(GameSettings.frameTimeOverlay);
        ShowFieldOfView();
        ShowAntiAliasing();
        ShowOnScreenControls();
    }

    public void SetMasterVolume(float value) => GameSettings.masterVolume = value;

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

    private void ShowFieldOfView()
    {
        if (fieldOfViewValue != null)
        {
            fieldOfViewValue.text = $"{GameSettings.fieldOfView:0}°";
        }
    }
}
