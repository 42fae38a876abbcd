using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// Routes the mouse while hunting: its motion feeds the drag look through the joystick pack, scaled so
/// that a sweep across the window turns the view about a quarter turn at the default sensitivity, and
/// none of it reaches the player motor's aim, which keeps only sway, kick and bob. The rifle's zoom
/// scaling, which it sets on the motor, is handed on to the drag look. The pointer is held
/// only while the player aims: whenever a panel replaces the hunting controls it is let go.
/// </summary>
public sealed class HuntLookRouting : Behaviour
{
    /// <summary>Mouse look units per unit of the device's "Mouse X"/"Mouse Y" for the drag look.</summary>
    public float dragLookScale = 67f;

    /// <summary>The hunting controls; while they are hidden a panel is up and the pointer is free.</summary>
    public GameObject? aimingControls;

    public SmoothDragLook? look;

    /// <summary>The player motor, whose look multipliers the rifle sets for its zoom; the one above this object when unset.</summary>
    public FPSController? motor;

    /// <summary>True while the player is aiming: controls up, not paused, the game running.</summary>
    public bool aiming => (aimingControls == null || aimingControls.activeInHierarchy) && !MissionFlags.Paused && Time.timeScale > 0f;

    protected override void OnEnable()
    {
        var packs = VirtualInputPacks.Current;
        packs.joystick.deviceLookScale = dragLookScale;
        packs.crossPlatform.deviceLookScale = 0f;
    }

    protected override void Start() => motor ??= GetComponentInParent<FPSController>();

    protected override void Update()
    {
        var aimNow = aiming;
        if (look != null)
        {
            look.lockPointer = aimNow;
            // The mouse turns the drag look, so the rifle's zoom scaling of the look applies there.
            if (motor != null)
            {
                look.sensitivityMult = new Vector2(motor.sensitivityXMult, motor.sensitivityYMult);
            }
        }
        if (!aimNow)
        {
            Cursor.lockState = CursorLockMode.None;
        }
    }

    protected override void OnDisable()
    {
        var packs = VirtualInputPacks.Current;
        packs.joystick.deviceLookScale = 1f;
        packs.crossPlatform.deviceLookScale = 1f;
        Cursor.lockState = CursorLockMode.None;
    }
}
