namespace Wildscope.Engine;

/// <summary>The cross-platform input pack: named axes and buttons fed by on-screen controls and, on the desktop, by the mouse and keyboard.</summary>
public static class VirtualInput
{
    private static VirtualControls Pack => VirtualInputPacks.Current.crossPlatform;

    /// <summary>An axis, eased where the device eases it.</summary>
    public static float GetAxis(string name) => Pack.GetAxis(name, raw: false);

    /// <summary>An axis without easing: fed value plus the raw device axis.</summary>
    public static float GetAxisRaw(string name) => Pack.GetAxis(name, raw: true);

    /// <summary>True while an on-screen control or the device holds the button.</summary>
    public static bool GetButton(string name) => Pack.GetButton(name);

    /// <summary>True in the frame the button went down.</summary>
    public static bool GetButtonDown(string name) => Pack.GetButtonDown(name);

    /// <summary>True in the frame the button was let go.</summary>
    public static bool GetButtonUp(string name) => Pack.GetButtonUp(name);

    /// <summary>The axis of that name for a control to feed, made on first use.</summary>
    public static VirtualAxis RegisterVirtualAxis(string name) => Pack.RegisterAxis(name);

    /// <summary>The button of that name for a control to press, made on first use.</summary>
    public static VirtualButton RegisterVirtualButton(string name) => Pack.RegisterButton(name);

    /// <summary>Forgets an axis; reads then see only the device.</summary>
    public static void UnRegisterVirtualAxis(string name) => Pack.UnregisterAxis(name);

    /// <summary>Forgets a button; reads then see only the device.</summary>
    public static void UnRegisterVirtualButton(string name) => Pack.UnregisterButton(name);

    /// <summary>True when a control registered an axis of that name.</summary>
    public static bool AxisExists(string name) => Pack.AxisExists(name);

    /// <summary>True when a control registered a button of that name.</summary>
    public static bool ButtonExists(string name) => Pack.ButtonExists(name);

    /// <summary>Feeds an axis value; it holds until set again.</summary>
    public static void SetAxis(string name, float value) => Pack.SetAxis(name, value);

    /// <summary>Presses a button; it reads as down for the rest of this frame.</summary>
    public static void SetButtonDown(string name) => Pack.SetButtonDown(name);

    /// <summary>Releases a button; it reads as up for the rest of this frame.</summary>
    public static void SetButtonUp(string name) => Pack.SetButtonUp(name);
}
