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

    public void OnDrag(PointerEventData eventData) => Feed(eventData.delta.X * sensitivity, -eventData.delta.Y * sensitivity);

    public void OnPointerUp(PointerEventData eventData) => Feed(0f, 0f);

    /// <summary>After every Update has read this frame's motion, the pad rests until the next drag event.</summary>
    protected internal override void LateUpdate() => Feed(0f, 0f);

    protected internal override void OnDisable() => Feed(0f, 0f);

    private void Feed(float x, float y)
    {
        var controls = VirtualInputPacks.Current.Get(pack);
        controls.SetAxis(horizontalAxisName, x);
        controls.SetAxis(verticalAxisName, y);
    }
}
