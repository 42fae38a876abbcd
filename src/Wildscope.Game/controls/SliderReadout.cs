using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Controls;

/// <summary>Shows a slider's value in a label beside it, kept up with every change however it is made.</summary>
public sealed class SliderReadout : Behaviour
{
    public Slider? slider;
    public Text? label;
    public Func<float, string> format = Times;

    private float _shown = float.NaN;

    protected override void OnEnable()
    {
        _shown = float.NaN;
        Show();
    }

    protected override void Update() => Show();

    private void Show()
    {
        if (slider == null || label == null || slider.value == _shown)
        {
            return;
        }
        _shown = slider.value;
        label.text = format(_shown);
    }

    /// <summary>A multiple, as "1.25×".</summary>
    public static string Times(float value) => $"{value:0.00}×";

    /// <summary>A stored mouse sensitivity as a multiple of the default's look speed.</summary>
    public static string MouseSensitivity(float stored) =>
        Times(GameSettings.LookSensitivityFor(stored) / GameSettings.LookSensitivityFor(GameSettings.MouseSensitivity.Default));

    /// <summary>Adds a readout for the slider to the label's object.</summary>
    public static SliderReadout Attach(Slider slider, Text label, Func<float, string>? format = null) =>
        label.gameObject.AddComponent<SliderReadout>(r =>
        {
            r.slider = slider;
            r.label = label;
            r.format = format ?? Times;
        });
}
