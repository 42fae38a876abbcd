/*
 * Takes the rifle through firing, bolting, reloading and zooming, and checks the state and round
 * counts it ends up with. Each test builds its own game with Play.Rig, acts through the gun handle
 * or on the rifle itself, then steps frames until gunState reaches the wanted phase. Two counts
 * carry the ammunition: AmmoIn is what shots use up, and Clip is what bolting draws on to refill
 * it. Several tests write these counts directly to start from a chosen load.
 */
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class RifleCycleTests
{
    [Fact]
    public void A_bolt_action_shot_cools_down_then_bolts_a_round_from_the_magazine()
    {
        using var game = Play.Rig();
        var rifle = game.Rifle();
        var clip = rifle.Clip;

        game.GunHandle().Shoot();
        Assert.Equal((Gun.CoolingDown, 0), (rifle.gunState, rifle.AmmoIn));
        var firedAt = rifle.timefire;
        // A press during the cooldown has to do nothing: timefire changes with each shot, so an
        // unchanged value shows that no second one went off.
        game.GunHandle().Shoot();
        Assert.Equal(firedAt, rifle.timefire);

        Assert.True(game.StepUntil(() => rifle.gunState == Gun.Bolting, 120));
        Assert.Equal(clip - 1, rifle.Clip);
        // The clip is already one short when bolting is first seen, so this waits for both Idle
        // and a chambered round before calling the cycle complete.
        Assert.True(game.StepUntil(() => rifle.gunState == Gun.Idle && rifle.AmmoIn == 1, 120));
        Assert.Contains(game.Heard, h => h.Contains("BoltEnd"));
    }

    [Fact]
    public void A_paid_refill_gives_ten_shots_without_bolting_then_one_bolt_and_an_eleventh()
    {
        using var game = Play.Rig();
        var rifle = game.Rifle();
        (rifle.ClipSize, rifle.Clip, rifle.AmmoIn) = (10, 1, 10);

        var shots = 0;
        var bolts = 0;
        // Ten shots use up AmmoIn, one bolt brings the last Clip round forward, and the eleventh
        // shot leaves nothing, so the reload states end the loop. The cap of 1800 frames ends it
        // if they never come.
        for (var frame = 0; frame < 60 * 30 && rifle.gunState != Gun.ReloadStart && rifle.gunState != Gun.Reloading; frame++)
        {
            var before = rifle.timefire;
            var state = rifle.gunState;
            // The player presses when the rifle is ready; holding the trigger through the last bolt
            // would start the reload before the chambered round is fired.
            if (state == Gun.Idle)
            {
                game.GunHandle().Shoot();
            }
            if (rifle.timefire != before)
            {
                shots++;
            }
            game.Step();
            // The state was read before the step, so a bolt counts once, on the frame that enters
            // it.
            if (state != Gun.Bolting && rifle.gunState == Gun.Bolting)
            {
                bolts++;
            }
        }

        Assert.Equal((11, 1), (shots, bolts));
        Assert.Equal(0, rifle.Clip);
    }

    [Fact]
    public void A_refill_bought_while_the_bolt_is_worked_keeps_its_ten_rounds_when_the_bolt_closes()
    {
        using var game = Play.Rig();
        var rifle = game.Rifle();
        game.GunHandle().Shoot();
        Assert.True(game.StepUntil(() => rifle.gunState == Gun.Bolting, 120));

        (rifle.ClipSize, rifle.Clip, rifle.AmmoIn) = (10, 1, 10);
        Assert.True(game.StepUntil(() => rifle.gunState == Gun.Idle, 120));

        // Closing the bolt normally leaves AmmoIn at 1; here it must neither overwrite the ten nor
        // take the round in Clip.
        Assert.Equal((1, 10), (rifle.Clip, rifle.AmmoIn));
    }

    [Theory]
    [InlineData("a short reserve fills what it can", 12, 30, 12, 0)]
    [InlineData("a full reserve fills the magazine", 90, 30, 30, 60)]
    public void Reloads_with_finite_ammunition_draw_on_the_reserve(string label, int pack, int size, int clipAfter, int packAfter)
    {
        using var game = Play.Rig();
        var rifle = game.Rifle();
        (rifle.InfinityAmmo, rifle.AmmoPack, rifle.ClipSize) = (false, pack, size);

        rifle.Reload();
        Assert.True(game.StepUntil(() => rifle.gunState == Gun.Idle, 300), label);
        // With 12 in reserve and room for 30, the clip gets 12 and the reserve drops to 0; with
        // 90, they end at 30 and 60.
        Assert.Equal((clipAfter, packAfter), (rifle.Clip, rifle.AmmoPack));
    }

    [Fact]
    public void Reload_is_ignored_unless_idle_and_an_empty_reserve_never_reloads()
    {
        using var game = Play.Rig();
        var rifle = game.Rifle();
        game.GunHandle().Shoot();
        var clip = rifle.Clip;
        rifle.Reload();
        Assert.Equal((Gun.CoolingDown, clip), (rifle.gunState, rifle.Clip));

        game.StepUntil(() => rifle.gunState == Gun.Idle && rifle.AmmoIn == 1, 300);
        (rifle.InfinityAmmo, rifle.AmmoPack) = (false, 0);
        rifle.Reload();
        for (var i = 0; i < 60; i++)
        {
            game.Step();
            // Checked on each frame, because a look at the end alone would miss a reload that had
            // come and gone.
            Assert.NotEqual(Gun.Reloading, rifle.gunState);
        }
        Assert.Equal(0, rifle.Clip);
    }

    [Fact]
    public void Scoping_narrows_the_view_lowers_sensitivity_turns_on_sway_and_shows_the_offset_label()
    {
        using var game = Play.Rig();
        var rifle = game.Rifle();
        var motor = game.Motor();
        rifle.Zoom();
        rifle.OffsetAdjust(new System.Numerics.Vector2(3, -2));
        game.Step(90);

        Assert.Equal(rifle.ZoomFOVLists[0], rifle.NormalCamera!.fieldOfView, 1);
        Assert.True(motor.Noise);
        Assert.Equal(ScopeLook.ScreenMatched(rifle.ZoomFOVLists[0], rifle.fovTemp), motor.sensitivityXMult, 3);
        Assert.Contains(game.OverlayCommands, c => c.Text == "H 3 : V -2");

        rifle.Zoom();
        game.Step(90);
        // fovTemp holds the unzoomed angle, so the view must return to it once the second Zoom has
        // settled.
        Assert.Equal(rifle.fovTemp, rifle.NormalCamera.fieldOfView, 1);
        Assert.False(motor.Noise);
    }
}
