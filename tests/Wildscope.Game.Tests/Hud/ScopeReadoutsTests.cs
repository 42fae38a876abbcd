using System.Globalization;
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Hud;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

/// <summary>The scope's rangefinder readout and breath meter in the real hunt.</summary>
public class ScopeReadoutsTests
{
    [Fact]
    public void The_range_reading_shows_in_the_scope_and_stays_until_the_next_press()
    {
        using var game = Play.Hunt();
        var deer = game.StandingDeer();
        var readout = GameObject.FindObjectOfType<RangeReadout>()!;
        game.AimAt(deer.BodyCentre());
        game.Step();
        Assert.False(readout.plate!.activeSelf);
        game.ScopeIn();
        Assert.True(readout.plate.activeSelf);
        Assert.Equal(Rangefinder.NothingInRange, readout.reading!.text);

        game.PressKey(KeyCode.F);
        game.Step(2);
        var distance = Vector3.Distance(game.HuntCamera().transform.position, deer.BodyCentre());
        var shown = Metres(readout.reading.text);
        Assert.True(MathF.Abs(shown - distance) < 1.5f, $"read {readout.reading.text} of a deer {distance:F1} m away");

        // Turned to the sky, it keeps the last reading until ranged again.
        game.AimAt(game.HuntCamera().transform.position + new Vector3(0f, 80f, -100f));
        game.Step(5);
        Assert.Equal(shown, Metres(readout.reading.text));
        game.PressKey(KeyCode.F);
        game.Step(2);
        Assert.Equal(Rangefinder.NothingInRange, readout.reading.text);
    }

    [Fact]
    public void The_breath_meter_drains_in_the_steady_colour_and_turns_to_the_danger_colour_in_the_gasp()
    {
        using var game = Play.Hunt();
        var meter = GameObject.FindObjectOfType<BreathMeter>()!;
        Assert.False(meter.plate!.activeSelf);
        game.ScopeIn();
        Assert.True(meter.plate.activeSelf);

        game.HoldKey(KeyCode.LeftControl);
        game.StepSeconds(BreathHold.HoldSeconds / 2f);
        Assert.InRange(meter.bar!.value, 0.4f, 0.6f);
        Assert.Equal(UiTheme.Good, meter.fill!.color);
        game.StepSeconds(BreathHold.HoldSeconds / 2f + 0.2f);
        Assert.Equal(UiTheme.Danger, meter.fill.color);
        game.ReleaseKey(KeyCode.LeftControl);
        game.StepSeconds(BreathHold.RecoverySeconds);
        Assert.Equal(1f, meter.bar.value, 2);
        Assert.Equal(UiTheme.Ink, meter.fill.color);
    }

    private static float Metres(string text) => float.Parse(text.Replace(" m", ""), CultureInfo.InvariantCulture);
}
