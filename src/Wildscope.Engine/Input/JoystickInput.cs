namespace Wildscope.Engine;

/// <summary>The on-screen joystick pack: raw named axes fed by on-screen pads and, on the desktop, by the mouse and keyboard.</summary>
public static class JoystickInput
{
    private static VirtualControls Pack => VirtualInputPacks.Current.joystick;

    /// <summary>An axis without easing: what the pads fed plus the device's raw axis of the same name.</summary>
    public static float GetAxisRaw(string name) => Pack.GetAxis(name, raw: true);

    public static float GetAxis(string name) => Pack.GetAxis(name, raw: false);

    public static VirtualAxis RegisterAxis(string name) => Pack.RegisterAxis(name);

    public static void UnregisterAxis(string name) => Pack.UnregisterAxis(name);

    public static bool AxisExists(string name) => Pack.AxisExists(name);

    public static void SetAxis(string name, float value) => Pack.SetAxis(name, value);
}
