/*
 * Checks the visible effects of a shot: the flame and smoke at the muzzle, and the blood and wound
 * on a struck animal. Both tests switch the bullet camera off and look up the effect objects in
 * the scene after firing. The first steps frame by frame with time frozen or running, and the
 * second follows one wound from the strike, through the animal's death, until the body is gone.
 */
using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class ShotEffectTests
{
    [Fact]
    public void The_flame_at_the_muzzle_shows_for_two_frames_even_with_the_game_frozen_and_its_smoke_takes_the_wind()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(4).Set(PrefKeys.BulletCamera, (int)BulletCameraMode.Off));
        var m = game.Manager();
        for (var shot = 0; shot < 2; shot++)
        {
            Assert.True(game.UntilLoaded(), "the rifle should be ready");
            m.ShootButton();
            // Looked up before any step, so the flame must already be lit when ShootButton
            // returns. It sits two levels below the muzzle point, and Single throws unless exactly
            // one lit flame is there.
            var flame = GameObject.FindObjectsOfType<FlashFrames>().Select(f => f.GetComponent<MeshRenderer>()!).Single(r => r.enabled && r.transform.parent!.parent == m.gun!.MuzzlePoint!.transform);
            var lit = new List<bool>();
            // The second shot's flash plays out with the game frozen, as in a bullet ride.
            Time.timeScale = shot;
            // The time scale is the shot's index, so the first shot plays out at 0, frozen, and
            // the second at 1. Both must show the same two lit frames.
            for (var frame = 0; frame < 3; frame++)
            {
                game.Step();
                lit.Add(flame.enabled);
            }
            Assert.Equal([true, true, false], lit);
            Time.timeScale = 1f;
            var smoke = flame.transform.parent!.GetComponent<ParticleEffect>()!;
            Assert.True(smoke.particleCount > 0, "the smoke puffs out");
            // The level passed here has to match the one seeded above, or the smoke would be
            // compared with another level's wind.
            Assert.True(Vector3.Distance(LevelWind.At(4, Time.time), smoke.airVelocity) < 0.5f, $"the smoke drifts with the level's wind: {smoke.airVelocity}");
        }
    }

    [Fact]
    public void A_hits_blood_moves_with_the_running_animal_and_its_wound_stays_where_it_struck_until_the_body_goes()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(0).Set(PrefKeys.BulletCamera, (int)BulletCameraMode.Off));
        var m = game.Manager();
        var deer = game.StandingDeer();
        var animal = deer.GetComponent<DamageManager>()!;
        // Enough hit points to survive the first shot; any drop below this figure then shows that
        // it struck.
        animal.hp = 100_000;
        Assert.True(game.UntilLoaded());
        game.AimAt(deer.BodyCentre());
        m.ShootButton();
        Assert.True(game.StepUntil(() => animal.hp < 100_000, 60), "the shot should strike the deer");

        var hit = GameObject.FindObjectsOfType<HitMark>().Single();
        Assert.True(hit.transform.IsChildOf(deer.transform), "the blood hangs on the animal");
        var spray = hit.GetComponentInChildren<ParticleEffect>()!;
        var struck = hit.transform.position;
        var drops = spray.particles[0].position;
        // The wound's place relative to the deer, kept so it can be checked after the deer has
        // moved.
        var offset = struck - deer.transform.position;

        // The deer bolts two metres in one frame: its wound and its spray go with it.
        deer.transform.position += new Vector3(2f, 0f, 0f);
        game.Step();
        Assert.True(Vector3.Distance(deer.transform.position + offset, hit.transform.position) < 0.05f, "the wound moves with the animal");
        Assert.True(spray.particles[0].position.X - drops.X > 1.9f, "the spray follows the running animal");

        // A kill: the body lies where the deer stood, the wound stays on it, and goes with it.
        game.StepSeconds(1f);
        var onBody = hit.transform.position;
        animal.hp = 1;
        Assert.True(game.UntilLoaded());
        game.AimAt(deer.BodyCentre());
        m.ShootButton();
        Assert.True(game.StepUntil(() => !deer.activeSelf, 60), "the second shot should kill");
        // The deer is inactive by now, and an object under an inactive parent is not active in the
        // hierarchy, so the wound can no longer hang on it.
        Assert.True(hit.gameObject.activeInHierarchy, "the wound outlives the live animal");
        var left = hit.transform.position;
        Assert.True(Vector3.Distance(onBody, left) < 0.15f, "the wound stays where it was on the body");
        game.StepSeconds(1f);
        Assert.Equal(left, hit.transform.position);
        // Two marks: the first wound and the killing shot's.
        Assert.Equal(2, GameObject.FindObjectsOfType<HitMark>().Count(h => h.gameObject.activeInHierarchy));
        // One second has already passed since the kill, so this ends half a second after
        // DeadBodySeconds, when both marks must be gone with the body.
        game.StepSeconds(DamageManager.DeadBodySeconds - 0.5f);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<HitMark>(), h => h.gameObject.activeInHierarchy);
    }
}
