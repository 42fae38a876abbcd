/*
 * Fires three shots at one deer, a wounding hit, a deliberate miss and a kill, and records what
 * the hunt's events report along the way. Handlers are attached before the first shot so that the
 * tally covers the whole sequence. The deer's hit points are set between shots to decide whether a
 * hit wounds or kills.
 */
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class HuntSessionTests
{
    [Fact]
    public void The_hunt_hears_each_shot_hit_and_kill_and_a_new_shot_starts_with_clear_award_flags()
    {
        using var game = Play.Hunt();
        var m = game.Manager();
        var deer = game.StandingDeer();
        var heard = new List<string>();
        m.hunt.ShotFired += () => heard.Add("shot");
        m.hunt.AnimalHit += zone => heard.Add("hit " + HitZones.Word(zone));
        m.hunt.AnimalKilled += kill => heard.Add($"kill +{kill.BodyAward} body, head paid {kill.HeadAward != null}, report {kill.Report?.Award}");
        // Tough enough to take the first body shot standing.
        var hp = deer.GetComponent<DamageManager>()!;
        hp.hp = 100_000;

        game.UntilLoaded();
        game.AimAt(deer.BodyCentre());
        m.ShootButton();
        Assert.True(game.StepUntil(() => m.HitsThisMission == 1, 60), "the body shot should hit");
        Assert.Equal(AwardFlags.BodyHit, m.hunt.ShotFlags);

        game.UntilLoaded();
        // Sixty metres over the deer, so this shot misses. The flags are read with no frame in
        // between, which shows that firing itself clears the earlier BodyHit.
        game.AimAt(deer.BodyCentre() + new Vector3(0f, 60f, 0f));
        m.ShootButton();
        Assert.Equal(default, m.hunt.ShotFlags);

        hp.hp = 1;
        game.UntilLoaded();
        game.AimAt(deer.BodyCentre());
        m.ShootButton();
        Assert.True(game.StepUntil(() => !deer.activeSelf, 60), "the last body shot should kill");

        Assert.Equal((3, 2), (m.hunt.Shots, m.hunt.Hits));
        Assert.Equal(3, heard.Count(h => h == "shot"));
        Assert.Equal(2, heard.Count(h => h.StartsWith("hit ", StringComparison.Ordinal)));
        Assert.DoesNotContain("hit head", heard);
        // The kill has to be the last event heard, after the hit that caused it.
        Assert.Equal("kill +100 body, head paid False, report 100", heard[^1]);
        Assert.Same(m.LastKill, Assert.Single(m.Kills));
    }
}
