/*
 * Checks predators and walking deer in a hunt started from seeded preferences. The shot comes from
 * the manager's shoot button; a predator then changes from walking to charging, runs at the player
 * and kills on reaching them. The walkers are checked apart from this, on their circuit of walk
 * points.
 */
using System.Numerics;
using Wildscope.Animals;
using Wildscope.Content;
using Wildscope.Mission;

namespace Wildscope.Game.Tests.Animals;

public class PredatorTests
{
    [Fact]
    public void A_predator_that_hears_the_shot_charges_and_kills_a_player_who_ignores_it()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(3));
        var predator = game.Find("Predators")!.transform.GetChild(0).gameObject;
        var player = game.Get<Player_Die>("Player")!;
        // Walking before the shot shows that the charge is a response to it.
        Assert.True(predator.GetComponent<AnimalMove_AttackAI>()!.isWalk);

        game.Manager().ShootButton();
        // The player is never moved, so the limit of 90 s has to cover the predator's whole run.
        var killed = game.StepUntil(() => player.isDie, maxFrames: 60 * 90);

        Assert.True(killed, "the predator should reach and kill the player within 90 s");
        Assert.True(predator.GetComponent<PredatorAttack>()!.isCharging);
        Assert.True(game.Manager().TimeOverPanel == null || game.Logged("Analytics: deer_3"));
        Assert.True(Vector3.Distance(predator.transform.position, player.transform.position) < 4f);
    }

    [Fact]
    public void A_charging_predator_runs_with_its_run_clip()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(3));
        var predator = game.Find("Predators")!.transform.GetChild(0).gameObject;
        var attack = predator.GetComponent<PredatorAttack>()!;
        var anim = predator.GetComponent<AnimalMove_AttackAI>()!.Anim!;

        game.Manager().ShootButton();
        Assert.True(game.StepUntil(() => attack.isCharging, maxFrames: 60));
        // Half a second lets the run clip take over from the walk clip before the clips are
        // checked.
        game.StepSeconds(0.5f);

        // The predator must still be out of striking reach, or the clip checked below might belong
        // to the strike and not the chase.
        Assert.True(Vector3.Distance(predator.transform.position, game.Find("Player")!.transform.position) > attack.strikeReach);
        Assert.Equal(AnimalClipNames.Run, anim.clip?.name);
        Assert.True(anim.IsPlaying(AnimalClipNames.Run));
        Assert.False(anim.IsPlaying(AnimalClipNames.Walk));
    }

    [Fact]
    public void Walkers_start_at_their_own_walk_points_and_wrap_around_the_circuit()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(2));
        // Inactive deer are left out, so the count of 4 covers only those taking part in this
        // level.
        var walkers = game.Manager().Deers.Where(d => d.activeInHierarchy).Select(d => d.GetComponent<moveToPoint>()!).ToList();
        Assert.Equal(4, walkers.Count);
        Assert.True(walkers.Select(w => w.WalkIndex1).Distinct().Count() > 1);
        Assert.All(walkers, w => Assert.Equal(moveToPoint.ArrivalDistance, w.Stop));

        var walker = walkers[0];
        // An index equal to the count is one past the last point: with five points, 5 must become
        // 0 on the next frame.
        walker.WalkIndex1 = walker.WalkPoints.Count;
        game.Step();
        Assert.Equal(0, walker.WalkIndex1);
    }
}
