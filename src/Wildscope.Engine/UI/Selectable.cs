namespace Wildscope.Engine;

/// <summary>
/// The base of the widgets the pointer works (buttons, toggles, sliders): whether it is
/// <see cref="interactable"/>, and the tint of its target graphic in each state. A widget that is
/// not interactable still catches the pointer, so a press on it does nothing at all.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The graphic that shows the state; the graphic on the same object when not set.</summary>
    public Graphic? targetGraphic;

    /// <summary>The tints of the target graphic at rest, under the pointer, pressed and not interactable.</summary>
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    private bool _interactable = true;

    [NonCloned]
    private bool _hovered;

    [NonCloned]
    private bool _pressed;

    /// <summary>Whether the pointer works the widget; when false it shows its disabled tint.</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshTint();
        }
    }

    /// <summary>Interactable, enabled and on an active object.</summary>
    public bool IsInteractable() => _interactable && isActiveAndEnabled;

    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovered = true;
        RefreshTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _hovered = false;
        RefreshTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        RefreshTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        RefreshTint();
    }

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => RefreshTint();

    protected internal override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        RefreshTint();
    }

    private void RefreshTint()
    {
        if (targetGraphic == null)
        {
            return;
        }
        targetGraphic.tint = !_interactable ? colors.disabledColor
            : _pressed && _hovered ? colors.pressedColor
            : _hovered ? colors.highlightedColor
            : colors.normalColor;
    }
}
