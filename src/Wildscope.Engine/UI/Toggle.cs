namespace Wildscope.Engine;

/// <summary>
/// An on/off switch: a click flips it. Every change of <see cref="isOn"/>, from the pointer or from
/// code, raises <see cref="onValueChanged"/>; <see cref="SetIsOnWithoutNotify"/> changes it quietly.
/// The check graphic is shown exactly while it is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>The check mark, enabled while on.</summary>
    public Graphic? graphic;

    /// <summary>Raised with the new state whenever it changes.</summary>
    public UIEvent<bool> onValueChanged = new();

    private bool _isOn;

    /// <summary>On or off; every change, from code too, raises <see cref="onValueChanged"/>.</summary>
    public bool isOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state and its check mark without raising the event.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheck();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            isOn = !isOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowCheck();
    }

    private void ShowCheck()
    {
        if (graphic != null)
        {
            graphic.enabled = _isOn;
        }
    }
}
