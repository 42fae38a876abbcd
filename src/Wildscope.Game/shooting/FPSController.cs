using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// The player motor: turns the frame's aim input into the view's rotation with smoothing and limits,
/// adds the zoomed sway (damped by holding breath), the recoil kick and the bolt cycle's camera roll,
/// bobs the camera with walking speed and hands walking input to the character motor.
/// </summary>
public sealed class FPSController : Behaviour
{
    public CharacterMotor? motor;

    /// <summary>Aim input of this frame, written by the input reader.</summary>
    public Vector2 mouseDirection;

    public Camera? FPSCamera;

    /// <summary>The object that aim rotates; the player object when unset.</summary>
    public GameObject? FPSmain;

    /// <summary>The camera that draws the rifle model.</summary>
    public Camera? GunView;

    /// <summary>Bobs the camera with walking speed; off keeps the view level.</summary>
    public bool headBob = true;

    public float sensitivityXMult = 1f;
    public float sensitivityYMult = 1f;
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -60f;
    public float maximumY = 60f;
    public float Speed = 30f;
    public float noiseX = 0.1f;
    public float noiseY = 0.1f;
    public bool Noise;
    public float rotationX;
    public float rotationY;
    public float rotationXtemp;
    public float rotationYtemp;
    public Quaternion originalRotation = Quaternion.Identity;
    public float noisedeltaX;
    public float noisedeltaY;
    public float stunY;
    public float breathHolderValtarget = 1f;
    public float breathHolderVal = 1f;
    public Vector3 direction;
    public Vector3 rotationDif;
    public Vector3 positionDif;
    public Vector3 lastRotation;
    public Vector3 localCameraPositionTemp;
    public Quaternion localCameraRotationTemp = Quaternion.Identity;
    public Vector3 localCameraRotationOffset;

    /// <summary>The hunter's breath, which the input reader steps each frame; it scales the scoped sway.</summary>
    public BreathHold Breath { get; } = new();

    // Seeded, so a headless run sways the same way every time.
    private readonly Random _random = new(1907);

    private CharacterController? _character;

    private Transform Aimed => (FPSmain ?? gameObject).transform;

    /// <summary>The walking speed of the player's body in metres per second, for the bobbing.</summary>
    public Vector3 characterVelocity => _character?.velocity ?? Vector3.Zero;

    protected override void Start()
    {
        FPSCamera ??= GetComponentInChildren<Camera>();
        if (FPSCamera != null)
        {
            localCameraPositionTemp = FPSCamera.transform.localPosition;
            localCameraRotationTemp = FPSCamera.transform.localRotation;
        }
        motor = GetComponent<CharacterMotor>();
        _character = GetComponent<CharacterController>();
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.freezeRotation = true;
        }
        originalRotation = Aimed.localRotation;
        lastRotation = Aimed.eulerAngles;
    }

    /// <summary>
    /// Walking input, x to the right and z forward (towards where the view faces): full length keeps
    /// speed 1, half length gives a quarter.
    /// </summary>
    public void Move(Vector3 directionVector)
    {
        direction = directionVector;
        var length = directionVector.Length();
        if (length > 0f)
        {
            directionVector = directionVector / length * MathF.Pow(MathF.Min(1f, length), 2f);
        }
        // The view faces -Z, so forward input walks along -Z before the turn to the view's heading.
        var local = directionVector with { Z = -directionVector.Z };
        var yaw = Rotation.Euler(0f, Aimed.eulerAngles.Y, 0f);
        if (motor != null)
        {
            motor.inputMoveDirection = Vector3.Transform(local, yaw);
        }
    }

    /// <summary>Shows (true) or hides (false) the camera that draws the rifle.</summary>
    public void HideGun(bool visible)
    {
        if (GunView != null)
        {
            GunView.enabled = visible;
        }
    }

    public void Jump(bool jump)
    {
        if (motor != null)
        {
            motor.inputJump = jump;
        }
    }

    public void Aim(Vector2 aimDirection) => mouseDirection = aimDirection;

    public void Boost(float mult)
    {
        if (motor != null)
        {
            motor.speedMultiplier = mult;
        }
    }

    public void Stun(float val) => stunY = val;

    public void Holdbreath(float val) => breathHolderValtarget = val;

    public void CameraForceRotation(Vector3 axis) => localCameraRotationOffset = axis;

    /// <summary>Wraps an angle once into -360..360, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return Mathf.Clamp(angle, min, max);
    }

    protected override void Update()
    {
        if (motor != null)
        {
            motor.speedMultiplier += (1f - motor.speedMultiplier) * Time.deltaTime;
        }
        stunY += (0f - stunY) / 20f;
        if (Noise)
        {
            var k1 = _random.Next(-10, 10);
            var k2 = _random.Next(-10, 10);
            noisedeltaX += Time.timeScale * ((noiseX * (MathF.Cos(Time.time) * k1) / 5f) - noisedeltaX) / 100f;
            noisedeltaY += Time.timeScale * ((noiseY * (MathF.Sin(Time.time) * k2) / 5f) - noisedeltaY) / 100f;
        }
        else
        {
            noisedeltaX = 0f;
            noisedeltaY = 0f;
        }
        rotationXtemp += noisedeltaX * breathHolderVal + mouseDirection.X * sensitivityX * sensitivityXMult;
        rotationYtemp += noisedeltaY * breathHolderVal + mouseDirection.Y * sensitivityY * sensitivityYMult;
        var keep = Mathf.Clamp01(Speed * Time.fixedDeltaTime);
        rotationX = rotationXtemp + (rotationX - rotationXtemp) * keep;
        rotationY = rotationYtemp + (rotationY - rotationYtemp) * keep;
        if (rotationX >= 360f || rotationX <= -360f)
        {
            rotationX = 0f;
            rotationXtemp = 0f;
        }
        rotationX = ClampAngle(rotationX, minimumX, maximumX);
        rotationY = ClampAngle(rotationY, minimumY, maximumY);
        rotationYtemp = ClampAngle(rotationYtemp, minimumY, maximumY);

        // The sway rides on top of the aim, so it wanders about the mark without drifting off it.
        var sway = Noise ? ScopeSway.At(Time.time) * Breath.SwayFactor : Vector2.Zero;
        // Positive yaw turns right and positive pitch (the kick included) lifts the view.
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -(rotationX + sway.X) * Mathf.Deg2Rad);
        var pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (rotationY + stunY + sway.Y) * Mathf.Deg2Rad);
        Aimed.localRotation = originalRotation * yaw * pitch;

        breathHolderVal += (breathHolderValtarget - breathHolderVal) / 10f;
        var euler = Aimed.eulerAngles;
        // Differences across the 0/360 seam are taken the short way, so a turn never reads as a spin.
        rotationDif = new Vector3(Mathf.DeltaAngle(lastRotation.X, euler.X), Mathf.DeltaAngle(lastRotation.Y, euler.Y), Mathf.DeltaAngle(lastRotation.Z, euler.Z));
        lastRotation = euler;
    }

    protected override void FixedUpdate()
    {
        if (FPSCamera == null)
        {
            return;
        }
        var speed = characterVelocity.Length();
        var (amplitude, frequency) = (speed * 0.5f) switch
        {
            > 3f => (2f, 1.8f),
            > 1f => (1f, 1f),
            _ => (1f, 0f),
        };
        var step = Time.fixedDeltaTime;
        var f = Mathf.Clamp01(step * 3f);
        localCameraRotationOffset += (Vector3.Zero - localCameraRotationOffset) * f;
        var t = Time.fixedTime;
        var bob = headBob ? new Vector3(amplitude * MathF.Sin(frequency * t * 5f) * 0.2f, amplitude * MathF.Cos(frequency * t * 10f) * 0.3f, 0f) : Vector3.Zero;
        var cam = FPSCamera.transform;
        cam.localPosition += (localCameraPositionTemp + bob - cam.localPosition) * f;
        var targetRotation = Rotation.Euler(Rotation.ToEuler(localCameraRotationTemp) + localCameraRotationOffset);
        cam.localRotation = Quaternion.Normalize(Quaternion.Lerp(cam.localRotation, targetRotation, f));
    }
}
