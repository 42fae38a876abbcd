/*
 * Fires a real kill shot in a hunt with the bullet camera on and samples the ride's view every
 * fifth frame. The setting, the loading and the aim all have to be in place before the shot, since
 * the ride starts from it. Bullet and target are projected to the screen and measured against its
 * centre.
 */
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class BulletViewTests
{
    [Fact]
    public void Riding_a_hunt_shot_the_bullet_sits_near_the_middle_with_its_target_straight_ahead()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(0).Rifle(5));
        game.SetInt(PrefKeys.BulletCamera, (int)BulletCameraMode.EveryKillShot);
        var m = game.Manager();
        var deer = game.StandingDeer();
        game.UntilLoaded();
        game.AimAt(deer.BodyCentre());
        m.ShootButton();
        game.Step();

        var centre = new Vector2(Screen.width, Screen.height) / 2f;
        var samples = 0;
        // Over the flight, until the last stretch where the camera draws back to show the hit.
        while (GameObject.FindObjectsOfType<BulletMover>().FirstOrDefault() is { isstop: false } ride
            && Vector3.Distance(ride.transform.position, ride.Destination) > 10f)
        {
            var cam = ride.Cam!;
            var bullet = cam.WorldToScreenPoint(ride.bulletObj!.transform.position);
            var target = cam.WorldToScreenPoint(ride.Destination);
            Assert.InRange(bullet.Z, 0.05f, 0.5f);
            // Limits scale with screen height: at 720 pixels the bullet may stray 144 from the
            // centre, the target about 22.
            Assert.InRange(Vector2.Distance(new(bullet.X, bullet.Y), centre), 0f, Screen.height * 0.2f);
            Assert.True(bullet.Y > centre.Y, "the bullet sits under the line of sight, not over the target");
            Assert.True(target.Z > bullet.Z);
            Assert.InRange(Vector2.Distance(new(target.X, target.Y), centre), 0f, Screen.height * 0.03f);
            samples++;
            game.Step(5);
        }
        // Without this minimum the test would pass if no ride had started.
        Assert.True(samples >= 5, $"only {samples} frames of flight seen");
    }
}
