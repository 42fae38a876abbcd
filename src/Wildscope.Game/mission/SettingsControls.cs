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
    public Text? ballistics;
    public Text? bulletCamera;

    protected override void OnEnable()
    {
        masterVolume?.SetValueWithoutNotify(GameSettings.masterVolume);
        invertLook?.SetIsOnWithoutNotify(GameSettings.invertLook);
        fieldOfView?.SetValueWithoutNotify(GameSettings.fieldOfView);
        headBob?.SetIsOnWithoutNotify(GameSettings.headBob);
        frameTimeOverlay?.SetIsOnWithoutNotify(GameSettings.frameTimeOverlay);
        ShowFieldOfView();
        ShowChoices();
    }

    /// <summary>Arcade, then realistic, then arcade again.</summary>
    public void CycleBallistics()
    {
        GameSettings.realisticBallistics = !GameSettings.realisticBallistics;
        ShowChoices();
    }

    /// <summary>Off, long shots, every kill shot, then off again.</summary>
    public void CycleBulletCamera()
    {
        GameSettings.bulletCamera = (BulletCameraMode)(((int)GameSettings.bulletCamera + 1) % 3);
        ShowChoices();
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

    private void ShowChoices()
    {
        if (ballistics != null)
        {
            ballistics.text = "Ballistics: " + (GameSettings.realisticBallistics ? "realistic" : "arcade");
        }
        if (bulletCamera != null)
        {
            bulletCamera.text = "Bullet camera: " + GameSettings.bulletCamera switch
            {
                BulletCameraMode.LongShots => "long shots",
                BulletCameraMode.EveryKillShot => "every kill shot",
                _ => "off",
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
