using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Controls;

/// <summary>
/// Writes the health bar's fill as a number beside its label ("HEALTH 60 %"), so the player's
/// health reads without telling the bar's red from the grass; the text changes only with the value.
/// </summary>
public sealed class HealthReadout : Behaviour
{
    public Image? fill;
    public Text? label;
    public string caption = "HEALTH";

    private int _shown = -1;

    protected override void LateUpdate()
    {
        if (fill == null || label == null)
        {
            return;
        }
        var percent = (int)MathF.Round(Mathf.Clamp01(fill.fillAmount) * 100f);
        if (percent != _shown)
        {
            _shown = percent;
            label.text = caption + " " + percent.ToString(CultureInfo.InvariantCulture) + " %";
        }
    }
}
