using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Controls;

/// <summary>A slider that edits one setting: it shows the stored value whenever it comes into view and writes every move.</summary>
public sealed class SettingSlider : Behaviour
{
    public Slider? slider;
    public FloatSetting? setting;

    public static Slider Bind(Slider slider, FloatSetting setting)
    {
        var bound = slider.gameObject.AddComponent<SettingSlider>(b =>
        {
            b.slider = slider;
            b.setting = setting;
        });
        slider.onValueChanged.AddListener(bound.Write);
        return slider;
    }

    protected override void OnEnable() => slider?.SetValueWithoutNotify(setting?.Value ?? 0f);

    private void Write(float value)
    {
        if (setting != null)
        {
            setting.Value = value;
        }
    }
}
