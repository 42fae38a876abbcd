using Wildscope.Engine;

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
    public Slider? antiAliasing;
    public Text? antiAliasingValue;

    protected override void OnEnable()
    {
        masterVolume?.SetValueWithoutNotify(GameSettings.masterVolume);
        invertLook?.SetIsOnWithoutNotify(GameSettings.invertLook);
        fieldOfView?.SetValueWithoutNotify(GameSettings.fieldOfView);
        headBob?.SetIsOnWithoutNotify(GameSettings.headBob);
        frameTimeOverlay?.SetIsOnWithoutNotify(GameSettings.frameTimeOverlay);
        antiAliasing?.SetValueWithoutNotify(IndexOf(GameSettings.antiAliasing));
        ShowFieldOfView();
        ShowAntiAliasing();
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

    /// <summary>The slider's steps are the offered levels, off first.</summary>
    public void SetAntiAliasing(float step)
    {
        var levels = GameSettings.AntiAliasingLevels;
        GameSettings.antiAliasing = levels[Math.Clamp((int)MathF.Round(step), 0, levels.Count - 1)];
        ShowAntiAliasing();
    }

    private static int IndexOf(int level)
    {
        var levels = GameSettings.AntiAliasingLevels;
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i] == level)
            {
                return i;
            }
        }
        return 0;
    }

    private void ShowAntiAliasing()
    {
        if (antiAliasingValue != null)
        {
            var level = GameSettings.antiAliasing;
            antiAliasingValue.text = level == 0 ? "Off" : $"{level}×";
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
