/*
 * Start puts the object under a new container and, if a gyroscope is supported, switches it on;
 * Update then writes the device's attitude to the local rotation, on top of the container's fixed
 * turn.
 */
using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>The camera follows the device's attitude, when the device has a gyroscope.</summary>
public sealed class GyroControls : Behaviour
{
    private bool gyroEnabled;
    private Gyroscope? gyro;
    public float senstivity;
    private GameObject? cameraContainer;
    private Quaternion rot;

    protected override void Start()
    {
        cameraContainer = new GameObject("Camera Container");
        cameraContainer.transform.position = transform.position;
        transform.SetParent(cameraContainer.transform);
        // Must follow the container's creation, because EnableGyro turns it.
        gyroEnabled = EnableGyro();
    }

    protected override void Update()
    {
        if (gyroEnabled && gyro != null)
        {
            transform.localRotation = gyro.attitude * rot;
        }
    }

    private bool EnableGyro()
    {
        if (!SystemInfo.supportsGyroscope)
        {
            return false;
        }
        gyro = Input.gyro;
        gyro.enabled = true;
        cameraContainer!.transform.rotation = Rotation.Euler(90f, 90f, 0f);
        // A half turn about Z, applied before the attitude in Update.
        rot = new Quaternion(0f, 0f, 1f, 0f);
        return true;
    }
}
