/*
 * Plays a running hunt to each of its possible ends and checks what the failure panel says and
 * what the hunt reports through MissionEnded. Road names the ends, and Take brings one about by
 * changing state or pressing the buttons involved. Take may return before the end has shown
 * itself, so the tests step the game until it does. The cash is seeded before the hunt starts,
 * because the two refill roads depend on it.
 */
using Wildscope.Animals;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Mission;

public class MissionFailureTests
{
    /// <summary>
    /// The two refill roads end in the same reason but get there by different buttons: one answers
    /// no, the other says yes without the money.
    /// </summary>
    public enum Road
    {
        Won,
        TimeOver,
        Escape,
        Predator,
        RefillDeclined,
        NoCashForRefill,
    }

    [Theory]
    [InlineData(Road.TimeOver, "Time Over", "The clock ran out with 2 targets still standing.")]
    [InlineData(Road.Escape, "The hunt did not go your way.", "A target escaped: startled, it reached the escape route.")]
    [InlineData(Road.Predator, "The hunt did not go your way.", "Killed by a predator.")]
    [InlineData(Road.RefillDeclined, "The hunt did not go your way.", "Out of bullets, and no refill taken.")]
    [InlineData(Road.NoCashForRefill, "The hunt did not go your way.", "Out of bullets, and no refill taken.")]
    public void Each_road_to_a_lost_mission_says_why_on_the_failure_panel_with_the_shots_and_hits(Road road, string heading, string reason)
    {
        using var game = Play.Hunt(new Seeds().Cash(road == Road.NoCashForRefill ? 0 : 1000));
        var m = game.Manager();
        var deer = game.StandingDeer();
        // With this many hit points the deer survives the shot, so the tally gains a hit while
        // both targets still stand for the time-over text.
        deer.GetComponent<DamageManager>()!.hp = 100_000;
        game.UntilLoaded();
        game.AimAt(deer.BodyCentre());
        m.ShootButton();
        // The bullet needs time to fly; ending the mission before it lands could leave the tally
        // without its hit.
        Assert.True(game.StepUntil(() => m.HitsThisMission == 1, 60), "the shot should hit");

        Take(game, road, deer);
        Assert.True(game.StepUntil(() => m.TimeOverPanel!.activeSelf, 300), "the failure panel should come up");

        Assert.Equal(heading, Shown(game, "TimeOverPanel/Card/LevelFailText"));
        Assert.Equal(reason, Shown(game, "TimeOverPanel/Card/FailReason"));
        Assert.Equal("1 shot, 1 hit", Shown(game, "TimeOverPanel/Card/FailTally"));
    }

    [Theory]
    [InlineData(Road.Won, true, null)]
    [InlineData(Road.TimeOver, false, MissionFailure.TimeOver)]
    [InlineData(Road.Escape, false, MissionFailure.Escaped)]
    [InlineData(Road.Predator, false, MissionFailure.KilledByPredator)]
    [InlineData(Road.RefillDeclined, false, MissionFailure.OutOfBullets)]
    [InlineData(Road.NoCashForRefill, false, MissionFailure.OutOfBullets)]
    public void Each_end_of_a_mission_is_told_once_by_the_hunt_with_how_it_ended(Road road, bool won, MissionFailure? reason)
    {
        using var game = Play.Hunt(new Seeds().Cash(road == Road.NoCashForRefill ? 0 : 1000));
        var m = game.Manager();
        game.UntilLoaded();
        var ended = new List<MissionOutcome>();
        // Subscribed before Take, so an end raised while Take is still running is caught too.
        m.hunt.MissionEnded += ended.Add;

        Take(game, road, game.StandingDeer());
        Assert.True(game.StepUntil(() => ended.Count > 0, 300), "the hunt should tell the mission's end");
        // A later cause changes nothing: the end first settled holds.
        Bitten(game);
        game.StepSeconds(5f);

        // Comparing the whole list also proves the count: a second report, from the bites or the
        // five seconds after them, would make it longer and fail here.
        Assert.Equal([new MissionOutcome(won, reason)], ended);
        Assert.Equal(m.hunt.Outcome, ended[0]);
    }

    [Fact]
    public void The_first_cause_of_a_loss_is_the_one_told()
    {
        using var game = Play.Hunt();
        var m = game.Manager();
        Bitten(game);
        game.Step();
        // A second cause, sent after the bites have already settled the loss; the panel and
        // FailedBy must both keep the first.
        game.Find("GameManager")!.SendMessage("MissionFailed", "run");
        game.Step();

        Assert.Equal(MissionFailure.KilledByPredator, m.FailedBy);
        Assert.Equal("Killed by a predator.", Shown(game, "TimeOverPanel/Card/FailReason"));
        // Nothing was fired here, so this also covers the plural wording, where one of each reads
        // "1 shot, 1 hit".
        Assert.Equal("0 shots, 0 hits", Shown(game, "TimeOverPanel/Card/FailTally"));
    }

    // Drives the mission down one road to its end; `deer` is the standing target, which the escape leaves be.
    private static void Take(HeadlessGame game, Road road, GameObject deer)
    {
        var m = game.Manager();
        switch (road)
        {
            case Road.Won:
                // Passes just the deaths still missing: with 3 targets and 1 death it would be 2.
                m.DeathCount(m.totalTargets - m.totalDeaths);
                break;
            case Road.TimeOver:
                // Leaves a sliver of time instead of none, so the mission's own clock runs out
                // during the steps that follow.
                m.gameTime = 0.05f;
                break;
            case Road.Escape:
                // The other deer, still walking, reaches its escape waypoint.
                m.Deers.First(d => d.activeInHierarchy && d != deer).GetComponent<moveToPoint>()!.InRange = true;
                break;
            case Road.Predator:
                Bitten(game);
                break;
            // Both refill roads come here. The offer is opened and given a step before its button
            // is clicked, and the asserts stop the test if a click finds nothing to press.
            default:
                m.BuyBullets();
                game.Step();
                Assert.True(game.Click(road == Road.RefillDeclined ? "RefillNo" : "RefillYes"));
                game.Step();
                if (road == Road.NoCashForRefill)
                {
                    // A yes that cannot be paid for brings up a further notice, which has to be
                    // dismissed as well.
                    Assert.True(game.Click("SorryOK"));
                }
                break;
        }
    }

    // The first bite empties the health, the next kills.
    private static void Bitten(HeadlessGame game)
    {
        // Health starts at 100, so 500 empties it whatever earlier bites took, and the size of the
        // second bite does not matter. Calling this on a hunter already dead changes nothing,
        // which the predator road relies on when it is bitten again.
        var player = game.Find("Player")!.GetComponent<Player_Die>()!;
        player.PlayerDie(500f);
        player.PlayerDie(1f);
    }

    private static string Shown(HeadlessGame game, string path) => game.Find(path)!.GetComponent<Text>()!.text;
}
