/*
 * Reads the scope's instruments in a running hunt: the rangefinder text, the breath bar and the
 * hold line of the reticle. Each test raises the scope, drives the input by keys or by direct
 * adjustment, steps the game so the readouts refresh, then compares text, fill or colour. The
 * first two also check that their plates are hidden until the scope is up.
 */
using System.Globalization;
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Hud;
using Wildscope.Shared;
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
        // The scope is already on the deer, yet no distance shows, since only a key press takes a
        // reading.
        Assert.Equal(Rangefinder.NothingInRange, readout.reading!.text);

        game.PressKey(KeyCode.F);
        game.Step(2);
        var distance = Vector3.Distance(game.HuntCamera().transform.position, deer.BodyCentre());
        var shown = Metres(readout.reading.text);
        // The margin leaves room for rounding in the text and for the gap between the body's
        // centre and the point ranged.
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
        // Half of the hold time should leave the bar near 0.5, hence the range of 0.4 to 0.6.
        game.StepSeconds(BreathHold.HoldSeconds / 2f);
        Assert.InRange(meter.bar!.value, 0.4f, 0.6f);
        Assert.Equal(UiTheme.Good, meter.fill!.color);
        // The second half plus 0.2 s runs just past the full hold, with the key still down, which
        // brings on the gasp.
        game.StepSeconds(BreathHold.HoldSeconds / 2f + 0.2f);
        Assert.Equal(UiTheme.Danger, meter.fill.color);
        game.ReleaseKey(KeyCode.LeftControl);
        // The key must be released first; a full recovery then brings the bar back to 1, compared
        // to two decimals.
        game.StepSeconds(BreathHold.RecoverySeconds);
        Assert.Equal(1f, meter.bar.value, 2);
        Assert.Equal(UiTheme.Ink, meter.fill.color);
    }

    /// <summary>
    /// Positive windage reads right and positive holdover up; an axis at zero loses its arrow.
    /// Twenty-five presses of (-0.1, 0.1) add up to 2.5 left and 2.5 up.
    /// </summary>
    [Theory]
    [InlineData(2f, -1f, 1, "↓1.0 · →2.0 mil · zero 100 m")]
    // Ten clicks of a tenth add up to a whole mil, however the sum rounds.
    [InlineData(0f, 0.1f, 10, "↑1.0 · 0 mil · zero 100 m")]
    [InlineData(-0.1f, 0.1f, 25, "↑2.5 · ←2.5 mil · zero 100 m")]
    public void The_hold_reads_to_the_tenth_of_a_mil_with_realistic_ballistics(float windage, float holdover, int presses, string expected)
    {
        using var game = Play.Hunt(new Seeds().Set(PrefKeys.Ballistics, 1));
        game.ScopeIn();
        for (var i = 0; i < presses; i++)
        {
            // Adjusts once per press so that rounding builds up as it does in play: ten
            // single-precision tenths sum to slightly more than 1 and must still read 1.0.
            game.GunHandle().OffsetAdjust(new Vector2(windage, holdover));
        }
        game.Step();
        Assert.Contains(game.Layers().Aiming, c => c.Kind == OverlayKind.Label && c.Text == expected);
    }

    /// <summary>
    /// Parses with the invariant culture, so a machine with a decimal comma reads the same value.
    /// Text that is not a number throws and fails the test.
    /// </summary>
    private static float Metres(string text) => float.Parse(text.Replace(" m", ""), CultureInfo.InvariantCulture);
}
