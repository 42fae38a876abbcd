using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class HuntBulletCameraTests
{
    [Theory]
    [InlineData(BulletCameraMode.Off, 5, false)]
    [InlineData(BulletCameraMode.EveryKillShot, 5, true)]
    // The deer is nearer than a long shot.
    [InlineData(BulletCameraMode.LongShots, 5, false)]
    // A body shot of the lightest rifle kills a deer, and only wounds an animal as tough as a rhino.
    [InlineData(BulletCameraMode.EveryKillShot, 0, true)]
    [InlineData(BulletCameraMode.EveryKillShot, 0, false, AnimalKind.Rhino)]
    // The ride foresees the strike of a bullet bent by gravity, drag and wind as well.
    [InlineData(BulletCameraMode.EveryKillShot, 0, false, AnimalKind.Rhino, true)]
    // With realistic ballistics the trunk's centre is gut: the heaviest bullet there only wounds.
    [InlineData(BulletCameraMode.EveryKillShot, 5, false, AnimalKind.Deer, true)]
    public void Only_a_shot_that_will_kill_as_the_setting_asks_is_ridden(BulletCameraMode mode, int rifle, bool ridden, AnimalKind toughAs = AnimalKind.Deer, bool realistic = false)
    {
        using var game = Aimed(mode, rifle, out var m, out var deer, realistic);
        deer.GetComponent<DamageManager>()!.hp = AnimalCatalog.Get(toughAs).HitPoints;

        m.ShootButton();
        game.Step();

        Assert.Equal(ridden, HuntBulletCamera.Riding);
        Assert.Equal(ridden ? 0f : 1f, game.TimeScale);
    }

    /// <summary>
    /// A null key stands for the mouse click, so both ways of skipping share one test.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(null)]
    public void A_ride_stops_the_clock_and_a_click_or_Escape_skips_it_without_pausing_and_the_kill_still_lands(KeyCode? key)
    {
        using var game = Aimed(BulletCameraMode.EveryKillShot, 5, out var m, out var deer);
        m.ShootButton();
        game.Step();
        // The mission clock is read after the ride has begun; 30 frames later it must show the
        // same value.
        var clock = m.gameTime;

        game.Step(30);
        Assert.True(HuntBulletCamera.Riding);
        Assert.Equal(clock, m.gameTime);

        if (key is { } k)
        {
            game.PressKey(k);
        }
        else
        {
            game.InputScript.TapMouse(0);
        }
        game.Step(2);

        Assert.False(HuntBulletCamera.Riding);
        Assert.False(UIController.isPause);
        Assert.Equal(1f, game.TimeScale);
        // Skipping ends only the view: the deer must still go inactive within 60 frames and count
        // as a single kill.
        Assert.True(game.StepUntil(() => !deer.activeSelf, 60));
        Assert.Single(m.Kills);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_kill_shot_fired_with_the_left_button_is_ridden_and_only_a_later_click_skips_the_ride()
    {
        using var game = Aimed(BulletCameraMode.EveryKillShot, 5, out var m, out var deer);
        var fired = Gun.ShotsFired;

        // The mouse is the default fire control: the click that fires must not skip its own ride.
        game.HoldMouse(0);
        game.Step(5);
        Assert.Equal(fired + 1, Gun.ShotsFired);
        Assert.True(HuntBulletCamera.Riding, "the press that fired held down");
        game.ReleaseMouse(0);
        game.Step(5);
        Assert.True(HuntBulletCamera.Riding, "the press that fired let go");
        Assert.Equal(0f, game.TimeScale);

        game.HoldMouse(0);
        game.Step();
        game.ReleaseMouse(0);
        game.Step();
        Assert.False(HuntBulletCamera.Riding);
        Assert.Equal(fired + 1, Gun.ShotsFired);
        Assert.True(game.StepUntil(() => !deer.activeSelf, 60));
        Assert.Single(m.Kills);
    }

    private static HeadlessGame Aimed(BulletCameraMode mode, int rifle, out gameManager m, out GameObject deer, bool realistic = false)
    {
        var game = Play.Hunt(new Seeds().Species(1).Level(0).Rifle(rifle).Set(PrefKeys.Ballistics, realistic ? 1 : 0));
        game.SetInt(PrefKeys.BulletCamera, (int)mode);
        m = game.Manager();
        // Side-on with realistic ballistics, so the bullet meets the trunk where it was aimed rather than at its near end.
        deer = realistic ? game.BroadsideDeer() : game.StandingDeer();
        game.UntilLoaded();
        game.AimAt(deer.BodyCentre());
        return game;
    }
}
