using System.Numerics;
using Wildscope.Animals;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Game.Tests.Hunt;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class BulletViewTests
{
    [Fact]
    public void Probe()
    {
        using var game = HuntFixture.Start(species: 1, level: 0, rifle: 5);
        game.SetInt(PrefKeys.BulletCamera, (int)BulletCameraMode.EveryKillShot);
        var m = game.Manager();
        var deer = m.Deers.First(d => d.activeInHierarchy);
        deer.GetComponent<moveToPoint>()!.enabled = false;
        deer.GetComponent<NavAgent>()!.isStopped = true;
        game.StepUntil(() => m.gun!.gunState == Gun.Idle && m.gun.AmmoIn >= 1, 300);
        game.AimAt(HuntFixture.BodyOf(deer));
        m.ShootButton();
        game.Step();
        for (var i = 0; i < 200 && HuntBulletCamera.Riding; i++)
        {
            var mover = GameObject.FindObjectsOfType<BulletMover>().FirstOrDefault();
            if (mover == null) break;
            var cam = mover.Cam!;
            var b = cam.WorldToScreenPoint(mover.bulletObj!.transform.position);
            var t = cam.WorldToScreenPoint(mover.Destination);
            System.Console.WriteLine($"{i} scr {Screen.width}x{Screen.height} bullet {b} target {t} fwd {mover.transform.forward} dir {Vector3.Normalize(mover.Destination - mover.transform.position)} camfwd {cam.transform.forward} bodyfwd {mover.bulletObj.transform.forward}");
            game.Step(10);
        }
    }
}
