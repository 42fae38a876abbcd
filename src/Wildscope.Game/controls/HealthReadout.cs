using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Controls;

/// <summary>
/// Writes the health bar's fill as a number beside its label ("HEALTH 60 %"), so the player's
/// health reads without telling the bar's red from the grass, and warns once it is low
/// ("HEALTH 20 % LOW" in red); the text changes only with the value.
/// </summary>
public sealed class HealthReadout : Behaviour
{
    public Image? fill;
    public Text? label;
    public string caption = "HEALTH";

    /// <summary>Added after the number once the health is low.</summary>
    public string lowWarning = "LOW";

    /// <summary>The label's colour while the health is low: a bright red that reads over grass and sky.</summary>
    public Color lowInk = Color.FromHex("#ff6a50");

    private int _shown = -1;
    private Color? _ink;

    protected override void LateUpdate()
    {
        if (fill == null || label == null)
        {
            return;
        }
        var percent = (int)MathF.Round(Mathf.Clamp01(fill.fillAmount) * 100f);
        if (percent == _shown)
        {
            return;
        }
        _shown = percent;
        _ink ??= label.color;
        var low = percent <= HurtFlash.LowHealth * 100f;
        label.text = caption + " " + percent.ToString(CultureInfo.InvariantCulture) + " %" + (low ? " " + lowWarning : "");
        label.color = low ? lowInk : _ink.Value;
    }
}
