using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Scenes;

/// <summary>
/// The real hunt brought to a moment worth a picture (--scene Hunt.Scoped --frames 90 --screenshot
/// x.png): a deer mission (unless the store names another species), the view turned on the herd,
/// then the moment itself, and then the game held still, so every frame from the 90th on shows the
/// same thing. "Hunt.Unscoped" is the view over the rifle with the mission's banner up;
/// "Hunt.Scoped" is the scope at its top zoom with an aim correction set and the banner up;
/// "Hunt.Hit" is just after a head-shot kill, with the hit mark and the award; "Hunt.Startled" is
/// the herd running after a first shot, seen through the scope; "Hunt.Ranged" is the deer ranged
/// through the scope over the mil reticle; "Hunt.FailScoped" is the failure
/// panel opened while scoped; "Hunt.Marker" is a deer seen through the scope, then looked at over
/// the rifle with its marker; "Hunt.MarkerArrow" is the view turned away from it, with the edge arrow;
/// "Hunt.BloodTrail" is the trail a gut-shot deer bleeds, seen through the scope (with realistic ballistics).
/// </summary>
public static class HuntShotPreviews
{
    // Frames before the view turns: the equipped rifle is made current a moment after the start.
    private const int SettleFrames = 20;

    private static gameManager Manager => GameObject.FindObjectOfType<gameManager>()!;

    private static GameObject Player => Manager.Player!;

    private static SmoothDragLook? Look => Player.GetComponentInChildren<SmoothDragLook>();

    private static Camera? View => Manager.gunHandle?.FPScamera;

    public static void Register(SceneCatalog catalog)
    {
        // The mission asks for its banner at the start, before the ad has loaded; these ask again.
        Preview(catalog, "Hunt.Unscoped", [.. Frames(40, AimAtTarget), Ads.AdManager.ShowSmartBanner, .. Frames(20, AimAtTarget)]);
        Preview(catalog, "Hunt.Scoped", [ScopeIn, ZoomAll, Correct, .. Frames(40, AimAtTarget), Ads.AdManager.ShowSmartBanner, .. Frames(20, AimAtTarget)]);
        // Held the frame after the kill: the hit mark only lasts a moment.
        Preview(catalog, "Hunt.Hit", [ScopeIn, ZoomAll, .. Frames(40, AimAtTarget), KillTarget, Nothing]);
        Preview(catalog, "Hunt.Startled", [() => Manager.ShootButton(), ScopeIn, ZoomOne, .. Frames(40, AimAtTarget)]);
        // With realistic ballistics, a deer that faces the stand sees the hunter step along it, stops, lifts its head and stares.
        Preview(catalog, "Hunt.Alerted", [FaceTargetAhead, ScopeIn, ZoomAll, .. Frames(80, StepAsideTillStared)]);
        // Held the frame after the failure, before its ads come up.
        Preview(catalog, "Hunt.FailScoped", [ScopeIn, .. Frames(6, AimAtTarget), () => Manager.MisionFailPanel(), Nothing]);
        // A real shot into the ground short of the deer, held as its dust rises and the report says how low it went.
        Preview(catalog, "Hunt.Miss", [StopTarget, ScopeIn, ZoomAll, .. Frames(40, AimShortOfTarget), Fire, .. Frames(90, HoldOnceDusted)]);
        // A real body shot that leaves the target standing, held as the report says so.
        Preview(catalog, "Hunt.StillUp", [StopTarget, ToughenTarget, ScopeIn, ZoomAll, .. Frames(40, AimAtTarget), Fire, .. Frames(60, HoldOnceAnswered)]);
        // That hit, then the startled deer gets away: the failure panel with its reason and the mission's shots and hits.
        Preview(catalog, "Hunt.FailReason", [StopTarget, ToughenTarget, .. Frames(4, AimAtTarget), Fire, .. Frames(30, Nothing), () => Manager.Fail(MissionFailure.Escaped), Nothing]);
        // The deer ranged through the scope at its top zoom, over the mil reticle, with a hold dialled.
        Preview(catalog, "Hunt.Ranged", [StopTarget, ScopeIn, ZoomAll, Correct, .. Frames(40, AimAtTarget), () => Player.GetComponent<Rangefinder>()!.Range(), .. Frames(20, AimAtTarget)]);
        // A body shot into the flank of a deer that stands broadside: its wound, once the hit mark has gone.
        Preview(catalog, "Hunt.Wound", [StopTarget, ToughenTarget, Broadside, ScopeIn, ZoomAll, .. Frames(40, AimAtTarget), Fire, .. Frames(90, Nothing)]);
        // A shot over the rifle, the bullet camera off: the flame at the muzzle, held the frame after.
        Preview(catalog, "Hunt.MuzzleFlash", [NoRide, StopTarget, .. Frames(40, AimAtTarget), Fire, HoldBlast]);
        // The same shot half a second on: the flame gone, its smoke drifting off on the wind.
        Preview(catalog, "Hunt.MuzzleSmoke", [NoRide, StopTarget, .. Frames(40, AimAtTarget), Fire, .. Frames(25, Nothing), HoldBlast]);
        // Bitten down to low health while scoped: the red at the screen's edges and the warning, held the frame after the bite.
        Preview(catalog, "Hunt.Bite", [ScopeIn, .. Frames(30, AimAtTarget), () => Bite(30f), .. Frames(10, Nothing), () => Bite(30f), .. Frames(10, Nothing), () => Bite(25f), Nothing]);
        // Bitten until the health is gone, scoped: the scope comes down and the hunter falls, held on the ground before the last bite.
        Preview(catalog, "Hunt.Death", [ScopeIn, .. Frames(30, AimAtTarget), () => Bite(60f), .. Frames(10, Nothing), () => Bite(60f), .. Frames(200, HoldOnceFallen)]);
        // A gut shot with realistic ballistics: the deer runs off wounded, and the scope turns on the blood trail it leaves.
        Preview(catalog, "Hunt.BloodTrail", [StopTarget, Broadside, ScopeIn, ZoomOne, .. Frames(40, AimAtGut), Fire, .. Frames(10, Nothing), ReleaseTarget, .. Frames(360, Nothing), ZoomAll, .. Frames(30, AimAtTrail)]);
        // Seen through the scope, then looked at over the rifle from a little aside: the marker hangs over it.
        Preview(catalog, "Hunt.Marker", [ScopeIn, .. Frames(30, AimAtTarget), ScopeOut, .. Frames(40, () => AimBeside(12f))]);
        // Seen, then turned away from: the arrow at the edge points back.
        Preview(catalog, "Hunt.MarkerArrow", [ScopeIn, .. Frames(30, AimAtTarget), ScopeOut, .. Frames(40, () => AimBeside(100f))]);
    }

    /// <summary>A preview: the settle, the aim, the moment's steps a frame apart, then a freeze.</summary>
    private static void Preview(SceneCatalog catalog, string name, Action[] moment)
    {
        catalog.Register(name, () =>
        {
            // Started here rather than from the splash, the hunt still has its ads.
            if (GameObject.FindObjectOfType<Ads.AdManager>() == null)
            {
                Ads.AdManagerSetup.CreateManager();
            }
            GamePlayScene.Build();
            Action[] steps =
            [
                .. Frames(SettleFrames, Nothing),
                .. Frames(3, AimAtTarget),
                .. moment,
                static () => Time.timeScale = 0f,
            ];
            new GameObject("PreviewSteps").AddComponent<PreviewSteps>().steps = steps;
        });
    }

    private static IEnumerable<Action> Frames(int count, Action step) => Enumerable.Repeat(step, count);

    private static void Nothing()
    {
    }

    private static GameObject? Target()
    {
        var manager = Manager;
        foreach (var list in new[] { manager.Deers, manager.Buffallos, manager.Wolfs, manager.Gorillas, manager.Rhinos, manager.Hynas, manager.Bears, manager.Cheetahs, manager.Tigers, manager.Lions })
        {
            if (list.FirstOrDefault(a => a.activeInHierarchy) is { } animal)
            {
                return animal;
            }
        }
        return null;
    }

    /// <summary>Turns the view on the first live target's body, as the hunter would hold it.</summary>
    private static void AimAtTarget()
    {
        var look = Look;
        var camera = View;
        if (look == null || camera == null || Target() is not { } animal || animal.GetComponentInChildren<Hit_Body>() is not { } body)
        {
            return;
        }
        look.smoothDelta = System.Numerics.Vector2.Zero;
        look.lookAngles = AimSolver.LookAnglesTowards(look, camera, body.GetComponent<BoxCollider>()!.bounds.center);
    }

    /// <summary>Turns the view this many degrees right of the first live target, keeping the look down at it.</summary>
    private static void AimBeside(float degrees)
    {
        var look = Look;
        var camera = View;
        if (look == null || camera == null || Target() is not { } animal)
        {
            return;
        }
        var eye = camera.transform.position;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * Mathf.Deg2Rad);
        look.smoothDelta = Vector2.Zero;
        look.lookAngles = AimSolver.LookAnglesTowards(look, camera, eye + Vector3.Transform(animal.transform.position - eye, turn));
    }

    /// <summary>The scope button again: the rifle lowers its scope and the HUD follows.</summary>
    private static void ScopeOut()
    {
        var player = Player;
        player.GetComponent<GunHanddle>()!.Zoom();
        player.GetComponent<FPSInputController>()!.ScopeStatus(false);
    }

    /// <summary>The scope button's own path: the rifle raises its scope and the HUD follows.</summary>
    private static void ScopeIn()
    {
        var player = Player;
        player.GetComponent<GunHanddle>()!.Zoom();
        player.GetComponent<FPSInputController>()!.ScopeStatus(true);
    }

    /// <summary>An aim correction of one click right and one up, as the Z/X/C/V keys make it, so the scope shows its readout.</summary>
    private static void Correct() => Player.GetComponent<GunHanddle>()!.OffsetAdjust(new System.Numerics.Vector2(1f, 1f));

    private static void ZoomAll() => Zoom(int.MaxValue);

    /// <summary>The second zoom level: close enough to see the herd, wide enough to keep it in view.</summary>
    private static void ZoomOne() => Zoom(1);

    private static void Zoom(int level)
    {
        if (Manager.ZoomSlider is { } slider)
        {
            slider.value = MathF.Min(level, slider.maxValue);
        }
    }

    /// <summary>Holds the first live target where it stands, so a shot at it needs no lead.</summary>
    private static void StopTarget()
    {
        if (Target() is { } animal)
        {
            animal.GetComponent<Animals.moveToPoint>()!.enabled = false;
            animal.GetComponent<NavAgent>()!.isStopped = true;
        }
    }

    /// <summary>Turns the held target side-on to the player, so a shot lands in its flank.</summary>
    private static void Broadside()
    {
        if (Target() is { } animal)
        {
            var toward = Player.transform.position - animal.transform.position;
            animal.transform.rotation = Rotation.LookRotation(Vector3.Cross(Vector3.UnitY, toward) with { Y = 0f });
        }
    }

    /// <summary>The bullet camera off, so a kill shot stays in the hunter's view.</summary>
    private static void NoRide() => Manager.GetComponent<HuntBulletCamera>()!.mode = BulletCameraMode.Off;

    /// <summary>Stops the game and the muzzle's blast with it: its flame stays lit and its smoke where it has drifted to.</summary>
    private static void HoldBlast()
    {
        Time.timeScale = 0f;
        foreach (var flash in GameObject.FindObjectsOfType<FlashFrames>())
        {
            flash.enabled = false;
        }
        foreach (var effect in GameObject.FindObjectsOfType<IgnoreTimescaleParticle>())
        {
            effect.enabled = false;
        }
    }

    /// <summary>A predator's bite on the player, through the player's health as an attack lands.</summary>
    private static void Bite(float damage) => Player.GetComponent<Player_Die>()!.PlayerDie(damage);

    /// <summary>Stops the game once the hunter is nearly down, the view low and rolled over.</summary>
    private static void HoldOnceFallen()
    {
        if (Player.GetComponent<PlayerFall>()!.progress >= 0.9f)
        {
            Time.timeScale = 0f;
        }
    }

    /// <summary>Lets the held target go again: it runs as the shot startled it.</summary>
    private static void ReleaseTarget()
    {
        if (Target() is { } animal)
        {
            animal.GetComponent<Animals.moveToPoint>()!.enabled = true;
            animal.GetComponent<NavAgent>()!.isStopped = false;
        }
    }

    /// <summary>Turns the view on the rear of the target's trunk, behind the chest: a gut shot.</summary>
    private static void AimAtGut()
    {
        var look = Look;
        var camera = View;
        if (look == null || camera == null || Target() is not { } animal || animal.GetComponentInChildren<Hit_Body>() is not { } body
            || animal.GetComponentInChildren<Hit_Head>() is not { } head)
        {
            return;
        }
        var centre = body.GetComponent<BoxCollider>()!.bounds.center;
        var towardsTail = Vector3.Normalize(centre - head.transform.position);
        look.smoothDelta = Vector2.Zero;
        look.lookAngles = AimSolver.LookAnglesTowards(look, camera, centre + new Vector3(towardsTail.X, 0f, towardsTail.Z) * 0.3f);
    }

    /// <summary>Turns the view on the middle of the blood trail on the ground.</summary>
    private static void AimAtTrail()
    {
        var look = Look;
        var camera = View;
        var drops = GameObject.FindObjectsOfType<BloodDrop>().Select(d => d.transform.position).ToList();
        if (look == null || camera == null || drops.Count == 0)
        {
            return;
        }
        var middle = drops.Aggregate(Vector3.Zero, (sum, p) => sum + p) / drops.Count;
        look.smoothDelta = Vector2.Zero;
        look.lookAngles = AimSolver.LookAnglesTowards(look, camera, middle);
    }

    /// <summary>Gives the target more hit points than any shot takes, so a hit leaves it up.</summary>
    private static void ToughenTarget() => Target()!.GetComponent<DamageManager>()!.hp = 100_000;

    /// <summary>Turns the view on the ground a couple of metres short of the target's feet, the way a shot falls short.</summary>
    private static void AimShortOfTarget()
    {
        var look = Look;
        var camera = View;
        if (look == null || camera == null || Target() is not { } animal)
        {
            return;
        }
        var feet = animal.transform.position;
        var back = camera.transform.position - feet;
        var toward = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(back.X, 0f, back.Z));
        look.smoothDelta = System.Numerics.Vector2.Zero;
        look.lookAngles = AimSolver.LookAnglesTowards(look, camera, feet + toward * 2.5f);
    }

    private static void Fire() => Manager.ShootButton();

    /// <summary>Stops the game once the shot has been answered, so its report and marker stay up for the picture.</summary>
    private static void HoldOnceAnswered()
    {
        if (ShotAnswer.Count > 0)
        {
            Time.timeScale = 0f;
        }
    }

    /// <summary>Stops the game, and the dust with it, once the miss's dust has risen for a moment.</summary>
    private static void HoldOnceDusted()
    {
        foreach (var dust in GameObject.FindObjectsOfType<ParticleEffect>())
        {
            if (dust.gameObject.name == "MissDust(Clone)" && dust.particleCount > 0 && dust.particles[0].age >= DustShownAt)
            {
                Time.timeScale = 0f;
                // The dust runs on real time while the game is stopped; held here, it stays as it is.
                dust.GetComponent<IgnoreTimescaleParticle>()!.enabled = false;
            }
        }
    }

    /// <summary>Seconds into its puff at which the dust is pictured: risen, not yet thinning.</summary>
    private const float DustShownAt = 0.4f;

    /// <summary>A head shot on the target: the hit, the kill and the mission's award, as a bullet brings them.</summary>
    private static void KillTarget() => Target()?.GetComponentInChildren<Hit_Head>()?.BulletHit();

    /// <summary>Puts the first live target 90 m ahead of the hunter on a circuit of its one spot, facing the stand.</summary>
    private static void FaceTargetAhead()
    {
        if (Target() is not { } animal || View is not { } camera)
        {
            return;
        }
        var ahead = Vector3.Normalize(camera.transform.forward with { Y = 0f });
        animal.GetComponent<NavAgent>()!.Warp(Player.transform.position + ahead * 90f);
        var walker = animal.GetComponent<Animals.moveToPoint>()!;
        walker.WalkPoints = [GameObject.Create("AlertSpot", animal.transform.position)];
        walker.WalkIndex1 = 0;
        animal.transform.rotation = Rotation.LookRotation(-ahead);
    }

    /// <summary>
    /// Walks the hunter a step to the right along the stand, the view held on the target (the input's
    /// own walk has been read this frame), and stops the game once the target has stared for a moment.
    /// </summary>
    private static void StepAsideTillStared()
    {
        if (View is { } camera && Player.GetComponent<CharacterMotor>() is { } motor)
        {
            motor.inputMoveDirection = Vector3.Normalize(camera.transform.right with { Y = 0f });
        }
        // Just beside it, so the reticle's post does not hide the face.
        AimBeside(0.5f);
        if (Target()?.GetComponent<AnimationPlayer>()?[AnimalClipNames.Stare] is { time: >= StaredFor })
        {
            Time.timeScale = 0f;
        }
    }

    /// <summary>Seconds of its stare at which the alerted target is pictured: head up and still, well before it stamps.</summary>
    private const float StaredFor = 0.8f;
}
