namespace Wildscope.Engine;

/// <summary>The on-screen joystick pack: raw named axes fed by on-screen pads and, on the desktop, by the mouse and keyboard.</summary>
public static class JoystickInput
{
    private static VirtualControls Pack => VirtualInputPacks.Current.joystick;

    /// <summary>An axis without easing: what the pads fed plus the device's raw axis of the same name.</summary>
    public static float GetAxisRaw(string name) => Pack.GetAxis(name, raw: true);

    /// <summary>An axis, eased where the device eases it.</summary>
    public static float GetAxis(string name) => Pack.GetAxis(name, raw: false);

    /// <summary>The axis of that name for a pad to feed, made on first use.</summary>
    public static VirtualAxis RegisterAxis(string name) => Pack.RegisterAxis(name);

    /// <summary>Forgets an axis; reads then see only the device.</summary>
    public static void UnregisterAxis(string name) => Pack.UnregisterAxis(name);

    /// <summary>True when a pad registered an axis of that name.</summary>
    public static bool AxisExists(string name) => Pack.AxisExists(name);

    /// <summary>Feeds an axis value; it holds until set again.</summary>
    public static void SetAxis(string name, float value) => Pack.SetAxis(name, value);
}
