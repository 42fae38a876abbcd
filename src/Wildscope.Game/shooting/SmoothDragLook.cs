using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Turns drag or mouse motion (the joystick pack's raw "Mouse X" and "Mouse Y") into a smoothed,
/// accumulated look rotation with pitch and yaw limits. The yaw goes to the body object when one is
/// set, so a player body can turn while the camera under it only pitches.
/// </summary>
public sealed class SmoothDragLook : Behaviour
{
    /// <summary>Accumulated look angles in degrees: x yaw (positive right), y pitch (positive up).</summary>
    public Vector2 lookAngles;

    /// <summary>The smoothed per-frame delta.</summary>
    public Vector2 smoothDelta;

    /// <summary>Total yaw and pitch range in degrees; 360 or more leaves that axis free.</summary>
    public Vector2 range = new(360f, 180f);

    /// <summary>Locks the pointer every frame while looking.</summary>
    public bool lockPointer = true;

    /// <summary>Multiplies the raw input per axis; the in-mission menu sets it from the stored sensitivity.</summary>
    public Vector2 sensitivity = new(2f, 2f);

    /// <summary>Multiplies the sensitivity per axis; the hunt sets it from the rifle's zoom.</summary>
    public Vector2 sensitivityMult = Vector2.One;

    /// <summary>Turns the vertical look the other way: moving up looks down.</summary>
    public bool invertY;

    /// <summary>Smoothing per axis: the delta closes 1/smoothing of its gap each frame.</summary>
    public Vector2 smoothing = new(3f, 3f);

    /// <summary>Pitch and yaw of the start orientation.</summary>
    public Vector2 startDirection;

    /// <summary>Pitch and yaw of the body's start orientation.</summary>
    public Vector2 bodyStartDirection;

    /// <summary>Takes the yaw when set.</summary>
    public Transform? body;

    public string horizontalAxis = "Mouse X";
    public string verticalAxis = "Mouse Y";

    /// <summary>Degrees the look turns in all for one unit of raw axis input, once the smoothing has delivered it.</summary>
    public Vector2 degreesPerUnit => sensitivity * sensitivityMult * smoothing;

    protected override void Start()
    {
        var own = transform.localEulerAngles;
        startDirection = new Vector2(own.X, own.Y);
        if (body != null)
        {
            var b = body.localEulerAngles;
            bodyStartDirection = new Vector2(b.X, b.Y);
        }
    }

    protected override void Update()
    {
        if (lockPointer)
        {
            Cursor.lockState = CursorLockMode.Locked;
        }
        var target = Rotation.Euler(startDirection.X, startDirection.Y, 0f);
        var targetBody = Rotation.Euler(bodyStartDirection.X, bodyStartDirection.Y, 0f);

        var vertical = JoystickInput.GetAxisRaw(verticalAxis);
        var d = new Vector2(JoystickInput.GetAxisRaw(horizontalAxis), invertY ? -vertical : vertical) * sensitivity * sensitivityMult * smoothing;
        smoothDelta.X = Mathf.LerpUnclamped(smoothDelta.X, d.X, Mathf.Clamp01(1f / smoothing.X));
        smoothDelta.Y = Mathf.LerpUnclamped(smoothDelta.Y, d.Y, Mathf.Clamp01(1f / smoothing.Y));
        lookAngles += smoothDelta;
        if (range.X < 360f)
        {
            lookAngles.X = Mathf.Clamp(lookAngles.X, -range.X * 0.5f, range.X * 0.5f);
        }
        if (range.Y < 360f)
        {
            lookAngles.Y = Mathf.Clamp(lookAngles.Y, -range.Y * 0.5f, range.Y * 0.5f);
        }

        var targetRight = Vector3.Transform(Vector3.UnitX, target);
        transform.localRotation = Quaternion.CreateFromAxisAngle(targetRight, lookAngles.Y * Mathf.Deg2Rad) * target;
        var yaw = -lookAngles.X * Mathf.Deg2Rad;
        if (body != null)
        {
            body.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw) * targetBody;
        }
        else
        {
            var upInOwnFrame = transform.InverseTransformDirection(Vector3.UnitY);
            transform.localRotation *= Quaternion.CreateFromAxisAngle(upInOwnFrame, yaw);
        }
    }
}
