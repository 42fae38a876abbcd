using System.Numerics;
using Wildscope.Engine;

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

    protected override void Awake()
    {
        FPSmotor = GetComponent<FPSController>();
        gunHanddle = GetComponent<GunHanddle>();
    }

    protected override void Start() => Cursor.lockState = CursorLockMode.Locked;

    protected override void Update()
    {
        if (FPSmotor != null)
        {
            FPSmotor.mouseDirection = new Vector2(VirtualInput.GetAxis("Mouse X"), VirtualInput.GetAxis("Mouse Y"));
            FPSmotor.Move(new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical")));
            FPSmotor.Jump(Input.GetButton("Jump"));
            if (Input.GetKey(KeyCode.LeftShift))
            {
                FPSmotor.Boost(1.7f);
            }
            FPSmotor.breathHolderValtarget = 0f;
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
            gunHanddle.Zoom();
            isZoom = !isZoom;
            ScopeStatus(isZoom);
        }
        if (ZoomSlider != null)
        {
            gunHanddle.ZoomAdjust((int)ZoomSlider.value);
        }
        if (Input.GetKeyDown(KeyCode.R))
        {
            gunHanddle.Reload();
        }
        if (Input.GetKeyDown(KeyCode.Q))
        {
            gunHanddle.SwitchGun();
        }
        if (Input.GetKeyDown(KeyCode.Z))
        {
            gunHanddle.OffsetAdjust(new Vector2(0f, -1f));
        }
        if (Input.GetKeyDown(KeyCode.X))
        {
            gunHanddle.OffsetAdjust(new Vector2(0f, 1f));
        }
        if (Input.GetKeyDown(KeyCode.C))
        {
            gunHanddle.OffsetAdjust(new Vector2(-1f, 0f));
        }
        if (Input.GetKeyDown(KeyCode.V))
        {
            gunHanddle.OffsetAdjust(new Vector2(1f, 0f));
        }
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
