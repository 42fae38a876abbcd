using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>Turns its object directly by the device's "Mouse X" and "Mouse Y" axes, without limits.</summary>
public sealed class SImpleCameraRotator : Behaviour
{
    /// <summary>Degrees per unit of axis value.</summary>
    public float mouseSensitivity = 1f;

    protected override void Update()
    {
        transform.Rotate(new Vector3(Input.GetAxis("Mouse Y") * mouseSensitivity, 0f, 0f));
        transform.Rotate(new Vector3(0f, Input.GetAxis("Mouse X") * mouseSensitivity, 0f));
    }
}
