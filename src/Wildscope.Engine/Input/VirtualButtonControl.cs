namespace Wildscope.Engine;

/// <summary>
/// Makes a UI object an on-screen button of the cross-platform pack (a fire or zoom button): held
/// while a press that began on it lasts, and let go when the object is hidden. Put it on an object
/// with a graphic to press.
/// </summary>
public sealed class VirtualButtonControl : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The virtual button's name, such as "Fire1".</summary>
    public string buttonName = "Fire1";

    [NonCloned]
    private VirtualButton? _held;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = VirtualInput.RegisterVirtualButton(buttonName);
        _held.Pressed();
    }

    public void OnPointerUp(PointerEventData eventData) => LetGo();

    protected internal override void OnDisable() => LetGo();

    private void LetGo()
    {
        _held?.Released();
        _held = null;
    }
}
