using System.Numerics;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// Reads the player's input once per frame and drives the motor and the gun facade; owns the scope
/// overlay. Sits on the player above the rifle models, which look it up when they are created.
/// </summary>
public sealed class FPSInputController : Behaviour
{
    private GunHanddle? gunHanddle;
    private FPSController? FPSmotor;
    public Slider? ZoomSlider;
    public GameObject? Scope;
    public GameObject? CrossHair;
    public bool isZoom;

    private readonly HoldOrToggle _run = new();
    private readonly HoldoverKeys _holdoverKeys = new();
    private bool _scopeHeld;
    private Rangefinder? _rangefinder;

    protected override void Awake()
    {
        FPSmotor = GetComponent<FPSController>();
        gunHanddle = GetComponent<GunHanddle>();
        _rangefinder = GetComponent<Rangefinder>();
    }

    protected override void Start() => Cursor.lockState = CursorLockMode.Locked;

    protected override void Update()
    {
        // Behind the pause or a result panel the keys belong to the panel (a control being rebound
        // must not fire, reload or switch rifles), and a toggled run ends.
        if (PanelUp)
        {
            _run.Reset();
            FPSmotor?.Move(Vector3.Zero);
            FPSmotor?.Jump(false);
            FPSmotor?.mouseDirection = Vector2.Zero;
            return;
        }
        if (FPSmotor != null)
        {
            FPSmotor.mouseDirection = new Vector2(VirtualInput.GetAxis("Mouse X"), VirtualInput.GetAxis("Mouse Y"));
            FPSmotor.Move(new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical")));
            FPSmotor.Jump(Input.GetButton("Jump"));
            if (_run.Step(PlayerBindings.Held(PlayerAction.Run), PlayerBindings.Down(PlayerAction.Run), AccessSettings.runToggle))
            {
                FPSmotor.Boost(1.7f);
            }
            // The motor's unbounded per-frame noise stays damped to nothing; the scope's sway is
            // the bounded one the breath scales.
            FPSmotor.breathHolderValtarget = 0f;
            FPSmotor.Breath.Step(FPSmotor.Noise && PlayerBindings.Held(PlayerAction.HoldBreath), Time.deltaTime);
        }
        if (gunHanddle == null)
        {
            return;
        }
        if (VirtualInput.GetButton("Fire1"))
        {
            gunHanddle.Shoot();
        }
        if (VirtualInput.GetButtonDown("Fire2"))
        {
            // From what the view shows, not from a flag something else may have left behind: a
            // press always does the visible thing. Held scope: a press raises it.
            var up = AccessSettings.scopeHold || !gunHanddle.ScopeShown;
            SetScope(up);
            _scopeHeld = up && AccessSettings.scopeHold;
        }
        else if (_scopeHeld && !VirtualInput.GetButton("Fire2"))
        {
            // Held scope: letting go lowers it (lowering one already down changes nothing).
            _scopeHeld = false;
            SetScope(false);
        }
        if (ZoomSlider != null)
        {
            gunHanddle.ZoomAdjust((int)ZoomSlider.value);
        }
        if (PlayerBindings.Down(PlayerAction.Reload))
        {
            gunHanddle.Reload();
        }
        if (PlayerBindings.Down(PlayerAction.Rangefinder))
        {
            _rangefinder?.Range();
        }
        if (PlayerBindings.Down(PlayerAction.NextRifle))
        {
            gunHanddle.SwitchGun();
        }
        if (PlayerBindings.Down(PlayerAction.ZeroDistance) && GameSettings.realisticBallistics && gunHanddle.CurrentGun?.Profile is { } rifle)
        {
            ShotAnswer.Tell(RifleZero.ZeroedLine(RifleZero.Next(rifle)));
        }
        var change = _holdoverKeys.Change(gunHanddle.CurrentGun?.Offset ?? Vector2.Zero, GameSettings.realisticBallistics, Time.unscaledTime);
        if (change != Vector2.Zero)
        {
            gunHanddle.OffsetAdjust(change);
        }
    }

    /// <summary>True while the hunt's pause or another of its panels hides the in-mission controls.</summary>
    private static bool PanelUp => MissionFlags.Paused || MissionFlags.Menu is { ControlsHidden: true };

    private void SetScope(bool up)
    {
        gunHanddle!.SetScope(up);
        ScopeStatus(up);
    }

    /// <summary>Shows the scope overlay and zoom slider (true) or the crosshair (false).</summary>
    public void ScopeStatus(bool stat)
    {
        Log.Debug(stat ? "Scope stat True" : "Scope stat False");
        isZoom = stat;
        Scope?.SetActive(stat);
        ZoomSlider?.gameObject.SetActive(stat);
        CrossHair?.SetActive(!stat);
    }

    /// <summary>Kept for the scene's bindings; it changes nothing.</summary>
    public void resetSlider()
    {
    }
}
