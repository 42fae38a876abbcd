using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

/// <summary>
/// Holding the breath key behind the scope, measured on the view itself: how far the view wanders
/// in a stretch of time against the same stretch of a hunter who breathes as usual.
/// </summary>
public class BreathHoldTests
{
    [Theory]
    // Held from the moment the scope is up, and kept held past the end of the breath.
    [InlineData("held: steadier", 99f, 0.5f, 3.6f, 0f, 0.3f, BreathPhase.Holding)]
    [InlineData("run out: the gasp sways more", 99f, 4.6f, 6.8f, 1.5f, 2.5f, BreathPhase.Recovering)]
    [InlineData("breath back, the key still down: as usual", 99f, 7.8f, 10f, 0.8f, 1.25f, BreathPhase.Normal)]
    // Let go early: no gasp, the usual sway at once.
    [InlineData("let go early: as usual", 2f, 2.7f, 4.8f, 0.8f, 1.25f, BreathPhase.Normal)]
    public void The_breath_steadies_the_scope_then_the_gasp_sways_it_until_the_breath_is_back(
        string label, float letGoAt, float from, float to, float least, float most, BreathPhase phase)
    {
        var usual = Wander(heldFor: 0f, from, to, out _);
        var held = Wander(letGoAt, from, to, out var breath);

        var ratio = held / usual;
        Assert.True(ratio >= least && ratio <= most, $"{label}: the view wandered {ratio:F2} × as far as usual ({held * 1000f:F3} against {usual * 1000f:F3} mrad)");
        Assert.Equal(phase, breath.Phase);
    }

    [Fact]
    public void The_meter_drains_while_held_empties_into_the_gasp_and_fills_again()
    {
        using var game = ScopedRig();
        var breath = game.Motor().Breath;
        game.HoldKey(KeyCode.LeftControl);

        game.StepSeconds(BreathHold.HoldSeconds / 2f);
        Assert.InRange(breath.Meter, 0.4f, 0.6f);
        Assert.Equal(BreathPhase.Holding, breath.Phase);

        game.StepSeconds(BreathHold.HoldSeconds / 2f + 0.1f);
        Assert.Equal(BreathPhase.Recovering, breath.Phase);
        Assert.True(breath.Meter < 0.1f, $"the meter should be empty as the gasp starts, {breath.Meter:F2}");

        game.StepSeconds(BreathHold.RecoverySeconds);
        Assert.Equal(BreathPhase.Normal, breath.Phase);
        Assert.Equal(1f, breath.Meter, 2);
    }

    /// <summary>The largest angle between the view and its mean direction over a stretch of seconds after scoping in, in radians.</summary>
    private static float Wander(float heldFor, float from, float to, out BreathHold breath)
    {
        using var game = ScopedRig();
        var view = game.HuntCamera().transform;
        var start = Time.time;
        if (heldFor > 0f)
        {
            game.HoldKey(KeyCode.LeftControl);
        }
        var seen = new List<Vector3>();
        while (Time.time - start < to)
        {
            if (Time.time - start >= heldFor)
            {
                game.ReleaseKey(KeyCode.LeftControl);
            }
            game.Step();
            if (Time.time - start >= from)
            {
                seen.Add(view.forward);
            }
        }
        breath = game.Motor().Breath;
        var mean = Vector3.Normalize(seen.Aggregate(Vector3.Zero, (sum, f) => sum + f));
        return seen.Max(f => Vector3.Cross(f, mean).Length());
    }

    private static HeadlessGame ScopedRig()
    {
        var game = Play.Rig();
        game.ScopeIn();
        return game;
    }
}
