namespace Wildscope.Engine;

/// <summary>
/// One pack of named virtual axes and buttons. Reading a name combines what on-screen controls fed
/// under it with the desktop's devices under the same name, so a touch pad and the mouse, or a fire
/// button and the left mouse button, work side by side. The mouse feeds "Mouse X" and "Mouse Y"
/// here only while it looks: the pointer is locked, or dragged from outside the UI.
/// </summary>
public sealed class VirtualControls
{
    private readonly Dictionary<string, VirtualAxis> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, VirtualButton> _buttons = new(StringComparer.Ordinal);

    /// <summary>
    /// How much of the mouse's look motion ("Mouse X", "Mouse Y") this pack adds to what its controls
    /// feed: 1 as the device gives it, 0 to leave looking to the controls alone. A scene that aims
    /// through one pack sets the other to 0, so the mouse never turns the view twice.
    /// </summary>
    public float deviceLookScale = 1f;

    /// <summary>The axis of that name, made on first use; registering a name twice gives the same axis.</summary>
    public VirtualAxis RegisterAxis(string name) => _axes.GetOrMake(name, static n => new VirtualAxis(n));

    public void UnregisterAxis(string name) => _axes.Remove(name);

    /// <summary>The button of that name, made on first use; registering a name twice gives the same button.</summary>
    public VirtualButton RegisterButton(string name) => _buttons.GetOrMake(name, static n => new VirtualButton(n));

    public void UnregisterButton(string name) => _buttons.Remove(name);

    public bool AxisExists(string name) => _axes.ContainsKey(name);

    public bool ButtonExists(string name) => _buttons.ContainsKey(name);

    /// <summary>The fed value plus the device axis of that name (eased unless raw); an unknown name reads 0.</summary>
    public float GetAxis(string name, bool raw)
    {
        var fed = _axes.TryGetValue(name, out var axis) ? axis.value : 0f;
        var device = DeviceAxis(name, raw);
        return fed + (name is "Mouse X" or "Mouse Y" ? device * deviceLookScale : device);
    }

    public bool GetButton(string name) =>
        (_buttons.TryGetValue(name, out var b) && b.held) || (InputSystem.HasButton(name) && Input.GetButton(name));

    public bool GetButtonDown(string name) =>
        (_buttons.TryGetValue(name, out var b) && b.down) || (InputSystem.HasButton(name) && Input.GetButtonDown(name));

    public bool GetButtonUp(string name) =>
        (_buttons.TryGetValue(name, out var b) && b.up) || (InputSystem.HasButton(name) && Input.GetButtonUp(name));

    /// <summary>Feeds an axis, registering it when needed.</summary>
    public void SetAxis(string name, float value) => RegisterAxis(name).Update(value);

    /// <summary>Presses a button, registering it when needed.</summary>
    public void SetButtonDown(string name) => RegisterButton(name).Pressed();

    /// <summary>Releases a button, registering it when needed.</summary>
    public void SetButtonUp(string name) => RegisterButton(name).Released();

    private static float DeviceAxis(string name, bool raw)
    {
        if (!InputSystem.HasAxis(name))
        {
            return 0f;
        }
        var input = InputSystem.Current;
        if (name is "Mouse X" or "Mouse Y" && !input.pointerLooking)
        {
            return 0f;
        }
        return input.Axis(name, raw);
    }
}
