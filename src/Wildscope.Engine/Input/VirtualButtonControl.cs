namespace Wildscope.Engine;

/// <summary>
/// Makes a UI object an on-screen button of the cross-platform pack (a fire or zoom button): held
/// while a press that began on it lasts. Put it on an object with a graphic to press.
/// </summary>
public sealed class VirtualButtonControl : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The virtual button's name, such as "Fire1".</summary>
    public string buttonName = "Fire1";

    [NonCloned]
    private VirtualButton? _button;

    public void OnPointerDown(PointerEventData eventData) => _button?.Pressed();

    public void OnPointerUp(PointerEventData eventData) => _button?.Released();

    protected internal override void OnEnable() => _button = VirtualInput.RegisterVirtualButton(buttonName);

    protected internal override void OnDisable()
    {
        _button?.Released();
        _button = null;
    }
}
