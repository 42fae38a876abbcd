using System.Numerics;
using Wildscope.Animals;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests;

/// <summary>Aiming as a player would: turning the view onto a point, raising the scope, waiting for the rifle, and a target to aim at.</summary>
public static class AimSteps
{
    /// <summary>
    /// Turns the view straight at a world point and holds it there for a few frames: on the range
    /// through the rifle's own look and camera, in a hunt through the player's.
    /// </summary>
    public static void AimAt(this HeadlessGame game, Vector3 point)
    {
        if (game.Get<DesktopRangeControls>("Player") is { } range)
        {
            Hold(game, range.look!, game.SniperRifle().SimpleCam!, point, frames: 2);
        }
        else
        {
            Hold(game, game.HuntLook(), game.HuntCamera(), point, frames: 3);
        }
    }

    /// <summary>Aims the range rifle by look angles from the start direction: x yaw right, y pitch up, in degrees.</summary>
    public static void Look(this HeadlessGame game, float yaw, float pitch)
    {
        var look = game.RangeControls().look!;
        look.smoothDelta = Vector2.Zero;
        look.lookAngles = new Vector2(yaw, pitch);
        game.Step();
    }

    /// <summary>Raises the hunting rifle's scope the way the scope button does.</summary>
    public static void ScopeIn(this HeadlessGame game)
    {
        var player = game.Find("Player")!;
        player.GetComponent<GunHanddle>()!.Zoom();
        player.GetComponent<FPSInputController>()!.ScopeStatus(true);
        game.Step(2);
    }

    /// <summary>Runs physics steps until the range rifle's readiness count has reached its delay.</summary>
    public static void UntilReady(this HeadlessGame game)
    {
        var rifle = game.SniperRifle();
        Assert.True(game.StepUntil(() => rifle.TimeDelay >= rifle.shootDelay, 600), "the rifle should get ready");
    }

    /// <summary>
    /// A standing target with a body receiver, some metres straight along the range rifle's ray: its
    /// hit area carries the given tag, on the animals' layer.
    /// </summary>
    public static GameObject PostAhead(this HeadlessGame game, float metres = 15f, string tag = "Enemy")
    {
        var aim = game.SniperRifle().Raycaster!.transform;
        var post = GameObject.Create("Post", aim.position + aim.forward * metres);
        post.AddComponent<DamageManager>(d => d.isTarget = false);
        var area = new GameObject("Area", post.transform) { layer = Layers.Animal, tag = tag };
        area.AddComponent<BoxCollider>(b => b.size = Vector3.One);
        area.AddComponent<Hit_Body>();
        game.Step();
        return area;
    }

    /// <summary>The mission's first live deer, stopped where it stands so that a shot at it needs no lead.</summary>
    public static GameObject StandingDeer(this HeadlessGame game)
    {
        var deer = game.Manager().Deers.First(d => d.activeInHierarchy);
        deer.GetComponent<moveToPoint>()!.enabled = false;
        deer.GetComponent<NavAgent>()!.isStopped = true;
        return deer;
    }

    /// <summary>The mission's first live deer held still side-on to the stand, so every part of it is in plain view.</summary>
    public static GameObject BroadsideDeer(this HeadlessGame game)
    {
        var deer = game.StandingDeer();
        var toEye = game.HuntCamera().transform.position - deer.transform.position;
        deer.transform.rotation = Rotation.LookRotation(Vector3.Cross(Vector3.UnitY, new Vector3(toEye.X, 0f, toEye.Z)));
        game.Step();
        return deer;
    }

    /// <summary>Steps until the mission's rifle is idle with a round in; true when it got there within 300 frames.</summary>
    public static bool UntilLoaded(this HeadlessGame game)
    {
        var m = game.Manager();
        return game.StepUntil(() => m.gun!.gunState == Gun.Idle && m.gun.AmmoIn >= 1, 300);
    }

    /// <summary>The centre of an animal's body hit box in the world.</summary>
    public static Vector3 BodyCentre(this GameObject animal)
    {
        var box = animal.GetComponentInChildren<Hit_Body>()!.GetComponent<BoxCollider>()!;
        return box.bounds.center;
    }

    private static void Hold(HeadlessGame game, SmoothDragLook look, Camera camera, Vector3 point, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            look.smoothDelta = Vector2.Zero;
            look.lookAngles = AimSolver.LookAnglesTowards(look, camera, point);
            game.Step();
        }
    }
}
