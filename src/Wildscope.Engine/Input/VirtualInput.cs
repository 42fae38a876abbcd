namespace Wildscope.Engine;

/// <summary>The cross-platform input pack: named axes and buttons fed by on-screen controls and, on the desktop, by the mouse and keyboard.</summary>
public static class VirtualInput
{
    private static VirtualControls Pack => VirtualInputPacks.Current.crossPlatform;

    /// <summary>An axis, eased where the device eases it.</summary>
    public static float GetAxis(string name) => Pack.GetAxis(name, raw: false);

    public static float GetAxisRaw(string name) => Pack.GetAxis(name, raw: true);

    public static bool GetButton(string name) => Pack.GetButton(name);

    /// <summary>True in the frame the button went down.</summary>
    public static bool GetButtonDown(string name) => Pack.GetButtonDown(name);

    /// <summary>True in the frame the button was let go.</summary>
    public static bool GetButtonUp(string name) => Pack.GetButtonUp(name);

    public static VirtualAxis RegisterVirtualAxis(string name) => Pack.RegisterAxis(name);

    public static VirtualButton RegisterVirtualButton(string name) => Pack.RegisterButton(name);

    public static void UnRegisterVirtualAxis(string name) => Pack.UnregisterAxis(name);

    public static void UnRegisterVirtualButton(string name) => Pack.UnregisterButton(name);

    public static bool AxisExists(string name) => Pack.AxisExists(name);

    public static bool ButtonExists(string name) => Pack.ButtonExists(name);

    public static void SetAxis(string name, float value) => Pack.SetAxis(name, value);

    public static void SetButtonDown(string name) => Pack.SetButtonDown(name);

    public static void SetButtonUp(string name) => Pack.SetButtonUp(name);
}
