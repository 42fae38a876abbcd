using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Hud;

/// <summary>
/// The breath meter in the scope: how much of a held breath is left, steady-coloured while it is
/// held and in the danger colour while the hunter gasps for it back. Shown while the scope is.
/// </summary>
public sealed class BreathMeter : Behaviour
{
    public FPSController? motor;
    public GunHanddle? gunHandle;
    public GameObject? plate;
    public Slider? bar;
    public Image? fill;

    /// <summary>The fill's colours: breathing as usual, holding, gasping.</summary>
    public Color normal = Color.white;
    public Color holding = Color.white;
    public Color recovering = Color.white;

    protected override void LateUpdate()
    {
        var on = motor != null && gunHandle is { ScopeShown: true } && !HuntBulletCamera.Riding;
        if (plate != null && plate.activeSelf != on)
        {
            plate.SetActive(on);
        }
        if (!on)
        {
            return;
        }
        var breath = motor!.Breath;
        bar?.value = breath.Meter;
        fill?.color = breath.Phase switch
        {
            BreathPhase.Holding => holding,
            BreathPhase.Recovering => recovering,
            _ => normal,
        };
    }
}
