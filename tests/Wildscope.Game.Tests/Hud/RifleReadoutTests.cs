/*
 * Checks the round counter and the not-ready cue against what the rifle really does. Two tests
 * play the first hunt with mouse presses, and the third calls the rifle directly in a bare rig to
 * reach each reason for refusal. Gun.ShotsFired is a static count, so tests take a baseline and
 * compare differences.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Hud;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

public class RifleReadoutTests
{
    [Fact]
    public void The_rounds_count_down_by_one_a_shot_through_every_bolt_and_never_show_a_round_that_is_not_there()
    {
        using var game = Play.FirstHunt();
        var rounds = game.Find("Rounds")!.GetComponent<Text>()!;
        // Holds the text before any shot, then each change, so a skipped, repeated or rising count
        // alters the list.
        var shown = new List<string> { rounds.text };

        // A click every quarter second, bolt or no bolt, until the empty rifle opens the refill offer.
        for (var frame = 0; frame < 60 * 20 && game.Find("BulletsBuyPanel") == null; frame++)
        {
            // Fifteen frames are a quarter second at 60 a second, and the loop gives up after 1200
            // frames, or twenty seconds. Many of these clicks land during the bolt and must not
            // change the count.
            if (frame % 15 == 0)
            {
                game.HoldMouse(0);
            }
            game.Step();
            game.ReleaseMouse(0);
            if (rounds.text != shown[^1])
            {
                shown.Add(rounds.text);
            }
        }

        // The list ends at 1: no 0 may show up to the frame where the refill offer appears.
        Assert.Equal(["6", "5", "4", "3", "2", "1"], shown);
    }

    [Fact]
    public void A_click_while_the_bolt_is_worked_fires_nothing_and_says_so_over_the_reticle_until_the_rifle_is_ready()
    {
        using var game = Play.FirstHunt();
        var rifle = game.Manager().gun!;
        var cue = game.Get<NotReadyCue>("NotReadyView")!;
        var (plate, line) = (cue.plate!, cue.label!);
        var fired = Gun.ShotsFired;

        // A long press that fires is no refused one.
        game.HoldMouse(0);
        // Held for twenty frames, the button still counts as one pull: one shot, and no cue for
        // the frames after it.
        game.Step(20);
        game.ReleaseMouse(0);
        game.Step();
        Assert.Equal(fired + 1, Gun.ShotsFired);
        Assert.False(plate.activeInHierarchy, "no cue for the press that fired");

        Click(game);
        Assert.Equal(fired + 1, Gun.ShotsFired);
        Assert.True(plate.activeInHierarchy);
        Assert.Equal(NotReadyCue.Cycling, line.text);

        // Waits on the rifle's own state, not a fixed time, so the test holds if the bolt's length
        // changes.
        Assert.True(game.StepUntil(() => rifle.ReadyToFire, 300));
        game.Step();
        Assert.False(plate.activeInHierarchy, "the cue goes once the rifle is ready");
        Click(game);
        Assert.Equal(fired + 2, Gun.ShotsFired);
    }

    [Theory]
    [InlineData(RifleRefusal.Cycling)]
    [InlineData(RifleRefusal.Reloading)]
    [InlineData(RifleRefusal.Empty)]
    public void A_refused_pull_names_why_the_rifle_is_not_ready(RifleRefusal why)
    {
        using var game = Play.Rig();
        var rifle = game.Rifle();
        switch (why)
        {
            // A real shot puts the rifle into its cycle, and three frames later it is still there.
            case RifleRefusal.Cycling:
                rifle.Shoot();
                game.Step(3);
                break;
            case RifleRefusal.Reloading:
                rifle.InfinityAmmo = true;
                rifle.Reload();
                game.Step();
                break;
            // With all three counts at zero and endless ammo off, no rounds are left to fire or
            // load.
            case RifleRefusal.Empty:
                (rifle.Clip, rifle.AmmoIn, rifle.AmmoPack, rifle.InfinityAmmo) = (0, 0, 0, false);
                break;
        }
        // Taken after the setup, because the cycling case has already fired a shot of its own.
        var shots = Gun.ShotsFired;

        rifle.Shoot();

        Assert.Equal(shots, Gun.ShotsFired);
        // No frame runs between the pull and this check, so the refusal time must equal Time.time
        // exactly.
        Assert.Equal((why, Time.time), (rifle.Refusal, rifle.RefusedAt));
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees both.
    /// </summary>
    private static void Click(HeadlessGame game)
    {
        game.HoldMouse(0);
        game.Step();
        game.ReleaseMouse(0);
        game.Step();
    }
}
