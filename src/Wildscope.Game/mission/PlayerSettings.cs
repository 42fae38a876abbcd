using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Mission;

/// <summary>
/// Applies the look settings to the hunting scene's player when the mission starts and again at
/// once whenever one changes: the mouse sensitivity and invert look on the drag look, the field of
/// view of the unscoped view (every rifle returns to it when the scope comes off), head bob on the
/// motor, and the frame-time overlay. The shooting range uses it too, with its sniper rifle in place
/// of the hunt's rifles. The scoped look speed and the pad's are read where the look is turned.
/// </summary>
public sealed class PlayerSettings : Behaviour
{
    public SmoothDragLook? look;
    public Camera? view;
    public FPSController? motor;
    public gameManager? manager;
    public Gun[] rifles = [];

    /// <summary>The range's rifle, whose scope opens from (and closes back to) the unscoped view.</summary>
    public SnipperController? sniper;

    protected override void OnEnable()
    {
        foreach (var setting in GameSettings.Look)
        {
            setting.Changed += Apply;
        }
    }

    protected override void OnDisable()
    {
        foreach (var setting in GameSettings.Look)
        {
            setting.Changed -= Apply;
        }
    }

    protected override void Start() => Apply();

    private void Apply()
    {
        if (look != null)
        {
            look.sensitivity = new Vector2(GameSettings.LookSensitivity);
            look.invertY = GameSettings.invertLook;
        }
        if (motor != null)
        {
            motor.headBob = GameSettings.headBob;
        }
        var fov = GameSettings.fieldOfView;
        foreach (var rifle in rifles)
        {
            rifle.fovTemp = fov;
        }
        if (sniper != null)
        {
            sniper.Fov_default = (int)MathF.Round(fov);
        }
        if (view != null && !rifles.Any(r => r.Active && r.Zooming) && sniper is not { isZoom: true })
        {
            view.fieldOfView = fov;
        }
        manager?.FPS?.SetActive(GameSettings.frameTimeOverlay);
    }
}
