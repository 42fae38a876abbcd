namespace Wildscope.Engine;

/// <summary>
/// Makes a UI object an on-screen touch pad: dragging on it feeds two axes of a virtual pack with
/// the drag's motion this frame (pixels × <see cref="sensitivity"/>, up positive), and zero on frames
/// without motion. It feeds at the frame start, so every Update of the frame reads the same value.
/// </summary>
public sealed class TouchPad : Behaviour, IDragHandler, IPointerUpHandler
{
    public string horizontalAxisName = "Mouse X";
    public string verticalAxisName = "Mouse Y";
    public VirtualPack pack = VirtualPack.CrossPlatform;

    /// <summary>Axis units per pixel of drag; the mouse's own scale by default.</summary>
    public float sensitivity = InputSystem.PointerAxisScale;

    [NonCloned]
    private VirtualAxis? _horizontal;

    [NonCloned]
    private VirtualAxis? _vertical;

    public void OnDrag(PointerEventData eventData)
    {
        _horizontal?.Update(eventData.delta.X * sensitivity);
        _vertical?.Update(-eventData.delta.Y * sensitivity);
    }

    public void OnPointerUp(PointerEventData eventData) => Zero();

    protected internal override void OnEnable()
    {
        var controls = VirtualInputPacks.Current.Get(pack);
        _horizontal = controls.RegisterAxis(horizontalAxisName);
        _vertical = controls.RegisterAxis(verticalAxisName);
    }

    /// <summary>After every Update has read this frame's motion, the pad rests until the next drag event.</summary>
    protected internal override void LateUpdate() => Zero();

    protected internal override void OnDisable() => Zero();

    private void Zero()
    {
        _horizontal?.Update(0f);
        _vertical?.Update(0f);
    }
}
