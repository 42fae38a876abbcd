/*
 * Builds two small plates and leaves each to a component that gets its sources and widgets here,
 * once: RangeReadout takes the rangefinder and a text label, BreathMeter the player's motor, a bar
 * and three colours, and both share one gun handle.
 */
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Hud;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// The scope's own readouts under the top bar's left plate, mirroring the aim correction on the
/// right: the rangefinder's reading, and under it the breath meter.
/// </summary>
public static class ScopeReadoutsHud
{
    public static void Build(GameObject ui, HuntPlayerRig rig)
    {
        var gunHandle = rig.Player.GetComponent<GunHanddle>();
        // Spans 76 to 116 down from the top; the breath plate repeats the -250 and 190 to line up
        // and starts at 122, a gap of 6, so a taller plate here means moving that one.
        var range = HudPlate.Build(ui, "Range", UiBox.TopCenter(-250f, 76f, 190f, 40f), 0.55f);
        UiKit.Label(range, "Caption", "RANGE", UiBox.TopLeft(14f, 0f, 70f, 40f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        var reading = UiKit.Label(range, "Reading", Rangefinder.NothingInRange, UiBox.TopRight(14f, 0f, 100f, 40f), UiTheme.BodySize, UiTheme.Ink, TextAnchor.MiddleRight, bold: true);
        HudPlate.Attach<RangeReadout>(ui, range, r =>
        {
            r.rangefinder = rig.Player.GetComponent<Rangefinder>();
            r.gunHandle = gunHandle;
            r.plate = range;
            r.reading = reading;
        });

        var breath = HudPlate.Build(ui, "Breath", UiBox.TopCenter(-250f, 122f, 190f, 30f), 0.55f);
        UiKit.Label(breath, "Caption", "BREATH", UiBox.TopLeft(14f, 0f, 96f, 30f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleLeft, bold: true);
        // Centred in the 30-high plate: 11 above, 8 of bar, 11 below.
        var bar = UiKit.Slider(breath, "Meter", UiBox.TopRight(14f, 11f, 64f, 8f), 0f, 1f, interactive: false, fill: UiTheme.Ink);
        // Full on the slider's 0 to 1 scale.
        bar.value = 1f;
        HudPlate.Attach<BreathMeter>(ui, breath, m =>
        {
            m.motor = rig.Player.GetComponent<FPSController>();
            m.gunHandle = gunHandle;
            m.plate = breath;
            m.bar = bar;
            // Stays null when the slider has no fill rectangle.
            m.fill = bar.fillRect?.gameObject.GetComponent<Image>();
            m.normal = UiTheme.Ink;
            m.holding = UiTheme.Good;
            m.recovering = UiTheme.Danger;
        });
    }
}
