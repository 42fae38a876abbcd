using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Controls;

/// <summary>Binds a slider or a toggle to one setting: it shows the stored value whenever it comes into view and writes every change.</summary>
public sealed class SettingWidget : Behaviour
{
    /// <summary>Puts the stored value on the widget without raising its change.</summary>
    public Action? show;

    public static Slider Bind(Slider slider, FloatSetting setting)
    {
        Follow(slider.gameObject, () => slider.SetValueWithoutNotify(setting.Value));
        slider.onValueChanged.AddListener(value => setting.Value = value);
        return slider;
    }

    public static Toggle Bind(Toggle toggle, ToggleSetting setting)
    {
        Follow(toggle.gameObject, () => toggle.SetIsOnWithoutNotify(setting.Value));
        toggle.onValueChanged.AddListener(on => setting.Value = on);
        return toggle;
    }

    protected override void OnEnable() => show?.Invoke();

    private static void Follow(GameObject widget, Action show) => widget.AddComponent<SettingWidget>(w => w.show = show);
}
