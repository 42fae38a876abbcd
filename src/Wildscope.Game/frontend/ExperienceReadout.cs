using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>Writes what the experience bar means beside it: the experience so far and the point at which the next species opens.</summary>
public sealed class ExperienceReadout : Behaviour
{
    public Slider? bar;
    public Text? label;

    /// <summary>The number of species; the last opens at one less than this.</summary>
    public int species = 10;

    /// <summary>"Experience 1.2 · next species at 2": tenths cut, not rounded, so 4.9999995 never reads as the 5 it has not reached.</summary>
    private string Describe(float experience)
    {
        var shown = (MathF.Floor(experience * 10f) / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        var next = (int)MathF.Floor(experience) + 1;
        return next < species
            ? $"Experience {shown}  ·  next species at {next.ToString(CultureInfo.InvariantCulture)}"
            : $"Experience {shown}  ·  every species is open";
    }

    protected override void Awake() => bar?.onValueChanged.AddListener(Show);

    protected override void OnEnable() => Show(bar?.value ?? 0f);

    private void Show(float experience)
    {
        if (label != null)
        {
            label.text = Describe(experience);
        }
    }
}
