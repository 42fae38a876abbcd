/*
 * Plays short hunts in a headless game and checks the mission from its start to a kill, an empty
 * rifle, an escaped animal and a run-out clock. Each test starts a seeded hunt, takes the mission
 * manager from it, and then alternates between calling the manager or rifle directly and stepping
 * frames so the game can react. Time.timeScale and the flags on gameManager are static, so the
 * tests read them without going through the manager instance.
 */
using Wildscope.Animals;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Mission;

public class HuntTests
{
    [Fact]
    public void The_hunting_scene_starts_a_deer_mission_with_the_equipped_rifle_and_no_errors()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(0));
        var m = game.Manager();

        Assert.Empty(game.Errors);
        Assert.True(game.Logged("Analytics: selected_deer"));
        Assert.Equal(2, m.Deers.Count(d => d.activeInHierarchy));
        Assert.NotNull(m.gun);
        Assert.Same(m.gun, m.gunHandle!.CurrentGun);
        Assert.Equal("DEER", m.levelNumberLabelText!.text);
        // The first deer level gives 50 seconds, so a reading of 49 shows that the clock is
        // already running.
        Assert.StartsWith("00:49:", m.Timer!.text);
    }

    [Fact]
    public void Aimed_shots_kill_a_deer_pay_for_it_and_lower_the_targets()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(0));
        var m = game.Manager();
        // The deer stands still, so the test is about the kill and not about leading a moving target.
        var deer = game.StandingDeer();

        // One hit need not kill, so up to six shots are allowed and the loop ends as soon as the
        // deer is switched off.
        for (var shot = 0; shot < 6 && deer.activeSelf; shot++)
        {
            game.AimAt(deer.BodyCentre());
            game.UntilLoaded();
            // The aim is set a second time because frames may pass while the rifle loads, and the
            // shot must leave with the view on the deer.
            game.AimAt(deer.BodyCentre());
            m.ShootButton();
            game.Step(10);
        }

        Assert.False(deer.activeSelf);
        Assert.Equal(1, m.totalTargets);
        Assert.Equal("1", m._Targets!.text);
        Assert.True(m.gameScore >= 100);
        Assert.True(game.GetInt(PrefKeys.Cash) > 1000);
        Assert.True(gameManager.IsShoot);
        Assert.Contains(game.Heard, h => h.Contains("Shot"));
    }

    [Fact]
    public void An_empty_magazine_opens_the_refill_offer_which_pays_and_refills()
    {
        using var game = Play.Hunt(new Seeds().Cash(1000));
        var m = game.Manager();
        // Both counts have to be zero, because a round left in either would still give the rifle
        // something to fire.
        m.gun!.Clip = 0;
        m.gun.AmmoIn = 0;

        m.ShootButton();
        Assert.Equal(0f, Time.timeScale);

        m.Yesbutton();
        Assert.Equal(0, game.GetInt(PrefKeys.Cash));
        Assert.Equal((10, 1, 10), (m.gun.ClipSize, m.gun.Clip, m.gun.AmmoIn));
        // Paying does not restart the game: the freeze that came with the offer lasts until
        // BackToGame sets the time scale to 1 again.
        Assert.Equal(0f, Time.timeScale);
        m.BackToGame();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_refill_offer_waits_until_the_last_round_is_fired()
    {
        using var game = Play.FirstHunt();
        var m = game.Manager();
        var rifle = m.gun!;
        // The magazine's last round is on its way into the chamber.
        (rifle.Clip, rifle.AmmoIn) = (1, 0);
        // Working the bolt takes the last round out of Clip before it can be fired, so Clip reads
        // 0 here while one round remains. A trigger press at this moment must not open the offer;
        // only the shot that brings RoundsLeft to 0 does.
        Assert.True(game.StepUntil(() => rifle.gunState == Wildscope.Shooting.Gun.Bolting, 60));
        Assert.Equal(0, rifle.Clip);

        m.ShootButton();
        game.Step();
        Assert.Null(game.Find("BulletsBuyPanel"));

        Assert.True(game.StepUntil(() => rifle.ReadyToFire, 300));
        m.ShootButton();
        Assert.Equal(0, rifle.RoundsLeft);
        Assert.NotNull(game.Find("BulletsBuyPanel"));
    }

    [Fact]
    public void After_the_first_shot_the_herd_bolts_and_an_escape_fails_the_mission()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(0));
        var m = game.Manager();
        m.ShootButton();

        // At 60 frames a second, 60 * 60 frames make the one minute named in the failure message.
        var failed = game.StepUntil(() => game.Logged("Analytics: deer_0"), maxFrames: 60 * 60);

        Assert.True(failed, "a deer should reach the escape route within a minute");
        Assert.All(m.Deers.Where(d => d.activeInHierarchy), d => Assert.False(d.GetComponent<moveToPoint>()!.isWalk));
    }

    [Fact]
    public void Running_out_of_time_shows_the_fail_bar_then_the_fail_panel_with_its_reason()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(0));
        var m = game.Manager();
        // Five frames at 60 a second take about 0.083 seconds, enough to use up the 0.05 left.
        m.gameTime = 0.05f;
        game.Step(5);
        Assert.True(m.FailPanelBar!.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        // The time scale is 0 by now, so the fail panel can follow the bar only if its delay runs
        // on real time.
        game.StepSeconds(1.6f);
        Assert.True(m.TimeOverPanel!.activeSelf);
        Assert.Equal("Time Over", m.LevelFailText!.text);
        Assert.True(game.Click("FailRetry"));
        // The old manager can still be found while the loading panel is up, so the wait ends only
        // when a different instance answers to the name.
        Assert.True(game.StepUntil(() => game.Find("GameManager")?.GetComponent<gameManager>() is { } fresh && fresh != m, 60 * 30), "the loading panel should bring a fresh mission");
        game.Step();
        Assert.Equal("GamePlay", game.SceneName);
        Assert.Equal(1f, Time.timeScale);
        // The flag is static and would outlive the scene, so the new mission has to clear it or it
        // would begin as already lost.
        Assert.False(gameManager.timeOver);
    }
}
