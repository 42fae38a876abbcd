using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Controls;

/// <summary>
/// Binds a slider, a toggle or a button to one setting: the widget shows the stored value whenever
/// it comes into view and whenever the setting changes while it is in view, and writes the player's
/// change.
/// </summary>
public sealed class SettingWidget : Behaviour
{
    public Setting? setting;

    /// <summary>Puts the stored value on the widget without raising its change.</summary>
    public Action? show;

    public static Slider Bind(Slider slider, FloatSetting setting)
    {
        Follow(slider.gameObject, setting, () => slider.SetValueWithoutNotify(setting.Value));
        slider.onValueChanged.AddListener(value => setting.Value = value);
        return slider;
    }

    public static Toggle Bind(Toggle toggle, ToggleSetting setting)
    {
        Follow(toggle.gameObject, setting, () => toggle.SetIsOnWithoutNotify(setting.Value));
        toggle.onValueChanged.AddListener(on => setting.Value = on);
        return toggle;
    }

    /// <summary>
    /// A click moves the setting to the choice after its value, round again after the last (a value
    /// that is none of them moves to the first); a button of one choice picks it. Show draws the value.
    /// </summary>
    public static Button Bind<T>(Button button, Setting<T> setting, IReadOnlyList<T> choices, Action<T> show)
    {
        Follow(button.gameObject, setting, () => show(setting.Value));
        button.onClick.AddListener(() => setting.Value = After(choices, setting.Value));
        return button;
    }

    protected override void OnEnable()
    {
        setting?.Changed += Show;
        Show();
    }

    protected override void OnDisable() => setting?.Changed -= Show;

    private void Show() => show?.Invoke();

    private static T After<T>(IReadOnlyList<T> choices, T value)
    {
        var at = 0;
        while (at < choices.Count && !EqualityComparer<T>.Default.Equals(choices[at], value))
        {
            at++;
        }
        return choices[at < choices.Count ? (at + 1) % choices.Count : 0];
    }

    private static void Follow(GameObject widget, Setting setting, Action show) =>
        widget.AddComponent<SettingWidget>(w =>
        {
            w.setting = setting;
            w.show = show;
        });
}
