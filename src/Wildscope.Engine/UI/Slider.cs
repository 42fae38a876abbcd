using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set from code or by pressing
/// and dragging along it from left to right. The value is always kept in range (and whole when
/// <see cref="wholeNumbers"/>); each change raises <see cref="onValueChanged"/>. The fill box
/// stretches from the left to the value and the handle box sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public RectTransform? fillRect;

    /// <summary>Moved along its parent to the value; its parent is also the strip the pointer drags along.</summary>
    public RectTransform? handleRect;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public UIEvent<float> onValueChanged = new();

    private float _minValue;
    private float _maxValue = 1f;
    private float _value;
    private bool _wholeNumbers;

    /// <summary>The bottom of the range; raising it above the value pulls the value up with it.</summary>
    public float minValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            this.value = _value;
            ShowValue();
        }
    }

    /// <summary>The top of the range; lowering it below the value pulls the value down with it.</summary>
    public float maxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            this.value = _value;
            ShowValue();
        }
    }

    /// <summary>Only whole values; the value is rounded.</summary>
    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            this.value = _value;
        }
    }

    /// <summary>The value, clamped to the range (NaN is ignored); a change raises the event.</summary>
    public float value
    {
        get => _value;
        set
        {
            var v = Constrain(value);
            if (v == _value)
            {
                return;
            }
            _value = v;
            ShowValue();
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float normalizedValue
    {
        get => Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    /// <summary>Sets the value (clamped) and its boxes without raising the event.</summary>
    public void SetValueWithoutNotify(float input)
    {
        _value = Constrain(input);
        ShowValue();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        FollowPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData.position);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private float Constrain(float input)
    {
        if (float.IsNaN(input))
        {
            return _value;
        }
        var v = Mathf.Clamp(input, _minValue, _maxValue);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void FollowPointer(Vector2 pointer)
    {
        if (!IsInteractable())
        {
            return;
        }
        var strip = (handleRect ?? fillRect)?.transform.parent?.gameObject ?? gameObject;
        if (UISystem.ScreenRect(strip) is { width: > 0f } area)
        {
            normalizedValue = (pointer.X - area.x) / area.width;
        }
    }

    private void ShowValue()
    {
        var t = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = new Vector2(0f, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(t, fillRect.anchorMax.Y);
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.Y);
        }
    }
}
