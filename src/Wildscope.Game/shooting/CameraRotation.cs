using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>Tilt steering: yaw from sideways tilt, pitch from forward tilt within limits. A desktop has no tilt, so the view stays.</summary>
public sealed class CameraRotation : Behaviour
{
    public enum RotationAxes
    {
        MouseXAndY = 0,
        MouseX = 1,
        MouseY = 2,
    }

    public RotationAxes axes = RotationAxes.MouseXAndY;
    public float sensitivityX = 15f;
    public float sensitivityY = 15f;
    public float minimumX = -360f;
    public float maximumX = 360f;
    public float minimumY = -60f;
    public float maximumY = 60f;
    private float rotationY;
    private bool tiltControls = true;

    protected override void Update()
    {
        if (!tiltControls)
        {
            return;
        }
        var tilt = Input.acceleration;
        var yaw = transform.localEulerAngles.Y + tilt.X * sensitivityX;
        rotationY = Mathf.Clamp(rotationY + tilt.Y * sensitivityY, minimumY, maximumY);
        transform.localEulerAngles = new System.Numerics.Vector3(rotationY, yaw, 0f);
    }
}
