/*
 * Follows a BulletMover from launch to removal and checks what it does to the game's clock.
 * FlyingBullet supplies the target and the launched bullet; the tests then step frames of a
 * sixtieth of a second. Time stands still during the flight, crawls after arrival and runs at
 * normal speed once the bullet is gone. Time.timeScale is global, so each ending, planned or not,
 * has to bring it back to 1.
 */
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class BulletFlightTests
{
    [Fact]
    public void The_bullet_arrives_on_the_frame_it_reaches_its_target_and_hits_once()
    {
        using var game = Play.Empty();
        var (mark, _) = FlyingBullet.Target(0.95f);
        var bullet = FlyingBullet.Launch(mark, 6f);

        // At 6 m/s the bullet covers 0.1 m a frame: nine frames reach 0.9 m of the 0.95 m, and the
        // tenth arrives.
        game.Step(9);
        Assert.False(bullet.isstop);
        Assert.Equal(0, game.Count("Hit"));
        game.Step();
        Assert.True(bullet.isstop);
        Assert.Equal(mark.transform.position, bullet.transform.position);
        Assert.False(bullet.bulletObj!.activeSelf);
        Assert.Equal(BulletMover.ArrivalFieldOfView, bullet.Cam!.fieldOfView);

        game.Step(5);
        Assert.Equal(1, game.Count("Hit"));
        // "FU" is counted once per frame, 9 + 1 + 5, so it goes on after arrival while "Hit" stays
        // at one.
        Assert.Equal(15, game.Count("FU"));
    }

    [Fact]
    public void The_game_stands_still_for_the_flight_crawls_until_DestroyMe_and_then_runs_at_normal_speed()
    {
        using var game = Play.Empty();
        var (mark, animal) = FlyingBullet.Target(2f);
        // A scale other than 1 before launch shows that the end sets normal speed and does not
        // restore the earlier value.
        Time.timeScale = 0.5f;
        var bullet = FlyingBullet.Launch(mark, 1f);

        var frozenAt = Time.time;
        // The flight takes 2 s of real time, so after 1.5 s the bullet is still under way.
        game.StepSeconds(1.5f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(frozenAt, Time.time);
        Assert.True(game.StepUntil(() => bullet.isstop, 60));

        var arrivedAt = Time.time;
        Assert.True(game.StepUntil(() => animal.hp <= 0, 120));
        // The upper bound leaves room for one slowed frame, 0.2 / 60 s of game time, because the
        // damage can only land on a frame boundary.
        Assert.InRange(Time.time - arrivedAt, 0.1f, 0.1f + 0.2f / 60f + 1e-4f);
        while (Exists(bullet))
        {
            Assert.Equal(BulletMover.SlowMotionScale, Time.timeScale);
            game.Step();
        }
        Assert.Equal(1f, Time.timeScale);
        Assert.InRange(Time.time - arrivedAt, BulletMover.SlowMotionSeconds, BulletMover.SlowMotionSeconds + 0.2f / 60f + 1e-4f);
    }

    [Theory]
    [InlineData("no speed arrives at once", 0f, true, false, 1)]
    [InlineData("a negative speed arrives at once", -5f, true, false, 1)]
    [InlineData("no body receiver above the target", 30f, false, false, 3)]
    [InlineData("a target removed in flight", 10f, true, true, 4)]
    public void A_bullet_that_cannot_fly_or_hit_as_meant_still_lands_and_gives_the_game_back(string label, float speed, bool receiver, bool removeTarget, int framesToArrive)
    {
        using var game = Play.Empty();
        var (mark, animal) = FlyingBullet.Target(1.5f, receiver);
        var bullet = FlyingBullet.Launch(mark, speed);
        // The landing point is noted now because the mark is a descendant of the animal that one
        // case destroys.
        var landing = mark.transform.position;
        if (removeTarget)
        {
            // At 10 m/s the 1.5 m take nine frames; five pass before the removal, which leaves the
            // four in the case data.
            game.Step(5);
            EngineObject.Destroy(animal.gameObject);
        }

        Assert.True(game.StepUntil(() => bullet.isstop, framesToArrive), label);
        Assert.True(Vector3.Distance(landing, bullet.transform.position) < 1e-4f, label);
        Assert.Equal(BulletMover.SlowMotionScale, Time.timeScale);
        // Dividing by the scale turns the slow-motion time from game seconds into real seconds to
        // step.
        game.StepSeconds(BulletMover.SlowMotionSeconds / BulletMover.SlowMotionScale + 0.1f);
        Assert.False(Exists(bullet), label);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Removing_a_bullet_in_flight_unfreezes_the_game()
    {
        using var game = Play.Empty();
        var (mark, _) = FlyingBullet.Target(100f);
        var bullet = FlyingBullet.Launch(mark, 1f);
        game.Step(3);

        EngineObject.Destroy(bullet.gameObject);
        game.Step();

        Assert.Equal(1f, Time.timeScale);
    }

    private static bool Exists(EngineObject o) => EngineObject.Exists(o);
}
