using System.Numerics;
using Wildscope.Animals;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

/// <summary>Real shots with the Titan .50 at a standing deer side-on to the stand: what each zone does to it in each mode.</summary>
public sealed class WoundTests
{
    public enum Spot
    {
        Head,
        LowChest,
        HighChest,
        Rear,
        Leg,
    }

    [Theory]
    // Realistic: the zone decides. The head drops the deer where it stands, heart and lungs after their death run.
    [InlineData(true, Spot.Head, HitZone.Head, 0f)]
    [InlineData(true, Spot.LowChest, HitZone.Heart, WoundRules.HeartRunSeconds)]
    [InlineData(true, Spot.HighChest, HitZone.Lungs, WoundRules.LungsRunSeconds)]
    // Arcade: hit points alone; the Titan's 250 (125 on a leg) drops a deer's 100 at once wherever it lands.
    [InlineData(false, Spot.HighChest, HitZone.HeartAndLungs, 0f)]
    [InlineData(false, Spot.LowChest, HitZone.HeartAndLungs, 0f)]
    [InlineData(false, Spot.Rear, HitZone.Body, 0f)]
    [InlineData(false, Spot.Leg, HitZone.Leg, 0f)]
    public void A_killing_strike_pays_at_once_and_the_deer_drops_after_its_zone_s_death_run(bool realistic, Spot spot, HitZone zone, float deathRun)
    {
        using var game = Hunt(realistic);
        var m = game.Manager();
        var deer = game.BroadsideDeer();

        Shoot(game, deer, spot);
        var killedAt = Time.time;

        var report = Assert.Single(m.Kills);
        Assert.Equal((zone, false), (report.Zone, report.Finished));
        Assert.True(game.StepUntil(() => !deer.activeSelf, 400), "the deer should drop");
        Assert.Equal(deathRun, Time.time - killedAt, 0.05f);
        Assert.Empty(GameObject.FindObjectsOfType<BloodDrop>());
    }

    [Theory]
    [InlineData(Spot.Rear, HitZone.Gut)]
    [InlineData(Spot.Leg, HitZone.Leg)]
    public void A_gut_or_leg_strike_with_realistic_ballistics_wounds_the_deer_which_runs_slower_bleeding_until_a_second_hit_finishes_it(Spot spot, HitZone zone)
    {
        using var game = Hunt(realistic: true);
        var m = game.Manager();
        var deer = game.BroadsideDeer();
        var damage = deer.GetComponent<DamageManager>()!;
        var walker = deer.GetComponent<moveToPoint>()!;

        Shoot(game, deer, spot);

        Assert.Empty(m.Kills);
        Assert.True(damage.Wounded && damage.hp >= 1 && deer.activeSelf);
        Assert.Equal(HitZones.Word(zone) + ", wounded", game.Find("ShotReport/Line")!.GetComponent<Text>()!.text);
        walker.enabled = true;
        deer.GetComponent<NavAgent>()!.isStopped = false;
        game.StepSeconds(7f);
        Assert.Equal(walker.runSpeed * WoundRules.WoundedSpeed, deer.GetComponent<NavAgent>()!.speed, 0.01f);
        var drops = GameObject.FindObjectsOfType<BloodDrop>().Select(d => d.transform.position).ToList();
        Assert.True(drops.Count >= 3, $"{drops.Count} drops laid");
        Assert.True(drops.Max(d => Vector3.Distance(d, drops[0])) > 2f * BloodTrail.Spacing, "the drops should follow the deer");

        // Stopped again, it takes a second bullet in the gut, which would only have wounded a sound animal.
        game.BroadsideDeer();
        Shoot(game, deer, Spot.Rear);

        var report = Assert.Single(m.Kills);
        Assert.Equal((HitZone.Gut, true), (report.Zone, report.Finished));
        Assert.Contains("gut, finished", report.Line);
        game.Step(2);
        Assert.False(deer.activeSelf);
    }

    [Fact]
    public void A_lung_shot_deer_that_reaches_the_escape_route_in_its_death_run_does_not_fail_the_mission()
    {
        using var game = Hunt(realistic: true);
        var m = game.Manager();
        var deer = game.BroadsideDeer();
        Shoot(game, deer, Spot.HighChest);
        var walker = deer.GetComponent<moveToPoint>()!;
        walker.enabled = true;

        walker.InRange = true;
        game.Step();

        Assert.True(deer.GetComponent<DamageManager>()!.Dying);
        Assert.Null(m.hunt.Outcome);
        Assert.False(m.isMissionFailed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wounded_deer_left_unfinished_is_written_down_as_lost_and_one_that_reaches_the_escape_route_fails_the_mission(bool letItRun)
    {
        using var game = Hunt(realistic: true);
        var m = game.Manager();
        var deer = game.BroadsideDeer();
        // The wounded deer is the only one out there: an escape is its own.
        foreach (var other in m.Deers.Where(d => d != deer))
        {
            other.SetActive(false);
        }

        Shoot(game, deer, Spot.Rear);
        if (letItRun)
        {
            // Time enough for the slowed deer to make the whole escape route.
            m.gameTime = 600f;
            deer.GetComponent<moveToPoint>()!.enabled = true;
            deer.GetComponent<NavAgent>()!.isStopped = false;
            Assert.True(game.StepUntil(() => m.hunt.Outcome != null, 60 * 120), "the wounded deer should reach the escape route");
            Assert.Equal(MissionOutcome.Failed(MissionFailure.Escaped), m.hunt.Outcome);
        }
        else
        {
            m.Fail(MissionFailure.TimeOver);
        }

        var loss = Assert.Single(HuntJournal.Read().Losses);
        Assert.Equal((1, 0, 5, HitZone.Gut, letItRun), (loss.Species, loss.Level, loss.Rifle, loss.Zone, loss.Escaped));
        Assert.Empty(HuntJournal.Read().Kills);
    }

    private static HeadlessGame Hunt(bool realistic) =>
        Play.Hunt(new Seeds().Species(1).Level(0).Rifle(5).Set(PrefKeys.Ballistics, realistic ? 1 : 0));

    /// <summary>One shot at the spot, once the rifle is ready; steps until the hunt has heard of the hit.</summary>
    private static void Shoot(HeadlessGame game, GameObject deer, Spot spot)
    {
        var m = game.Manager();
        Assert.True(game.UntilLoaded());
        game.AimAt(PointOn(game, deer, spot));
        var hits = m.HitsThisMission;
        m.ShootButton();
        Assert.True(game.StepUntil(() => m.HitsThisMission > hits, 120), "the shot should strike the deer");
    }

    private static Vector3 PointOn(HeadlessGame game, GameObject deer, Spot spot)
    {
        var trunk = deer.GetComponentsInChildren<Hit_Body>().First(b => b.gameObject.name == "Hit_Body");
        var eye = game.HuntCamera().transform.position;
        return spot switch
        {
            Spot.Head => deer.GetComponentInChildren<Hit_Head>()!.GetComponent<BoxCollider>()!.bounds.center,
            Spot.LowChest => trunk.PointOnTrunk(HitZones.VitalsAlong, -0.5f),
            Spot.HighChest => trunk.PointOnTrunk(HitZones.VitalsAlong, 0.45f),
            Spot.Rear => trunk.PointOnTrunk(-0.5f, 0f),
            _ => LowOnNearLeg(deer, eye),
        };
    }

    /// <summary>Low on the leg nearest the stand, below the trunk: nothing of the deer stands in front of it.</summary>
    private static Vector3 LowOnNearLeg(GameObject deer, Vector3 eye)
    {
        var leg = deer.GetComponentsInChildren<Hit_Box>().Select(l => l.GetComponent<BoxCollider>()!.bounds).MinBy(b => Vector3.Distance(b.center, eye));
        return leg.center - Vector3.UnitY * 0.6f * leg.extents.Y;
    }
}
