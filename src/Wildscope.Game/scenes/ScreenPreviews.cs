using Wildscope.Animals;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Journal;
using Wildscope.Mission;
using Wildscope.Scenes.Hunt;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Scenes;

/// <summary>
/// Scenes that open one screen of the front end straight away, for looking at it
/// (--scene MainMenu.Store --frames 90 --screenshot store.png): the real scene, then the player's
/// own steps to reach the screen, one a frame.
/// </summary>
public static class ScreenPreviews
{
    private static menuController Menu => menuController.instance!;

    private static StoreManager Store => StoreManager.instance!;

    private static UIController Hunt => UIController.instance!;

    private static gameManager Manager => GameObject.FindObjectOfType<gameManager>()!;

    public static void Register(SceneCatalog catalog)
    {
        MenuPreview("MainMenu.Settings", () => Menu.Settings());
        MenuPreview("MainMenu.Controls", () => Menu.Settings(), () => GameObject.FindObjectOfType<ControlsPanel>(includeInactive: true)!.Open());
        MenuPreview("MainMenu.Help", () => Menu.Help());
        MenuPreview("MainMenu.Privacy", () => Menu.Privacy());
        MenuPreview("MainMenu.Journal", () => Menu.Journal());
        MenuPreview("MainMenu.JournalKills", RecordSampleKills, () => Menu.Journal());
        MenuPreview("MainMenu.JournalFilled", JournalSamples.Write, () => Menu.Journal());
        MenuPreview("MainMenu.JournalList", JournalSamples.Write, () => Menu.Journal(), () => GameObject.FindObjectOfType<JournalScreen>()!.SwitchView());
        MenuPreview("MainMenu.Store", () => Menu.Play());
        MenuPreview("MainMenu.StoreForSale", () => Menu.Play(), () => Store.BtnController("Next"));
        MenuPreview("MainMenu.ConfirmBuy", () => Menu.Play(), () => Store.BtnController("Next"), () => Store.BtnController("Buy"));
        MenuPreview("MainMenu.Animals", () => Menu.Play(), () => Menu.GunSelectedButton());
        MenuPreview("MainMenu.Levels", () => Menu.Play(), () => Menu.GunSelectedButton(), () => AnimalManager.instance!.AnimalsSelectedButton(1), () => Menu.AnimalProceedButton());
        MenuPreview("MainMenu.MissionLoading", () => Menu.Play(), () => Menu.GunSelectedButton(), () => AnimalManager.instance!.AnimalsSelectedButton(1), () => Menu.AnimalProceedButton(), () => LevelManager.instance!.SelectLevels(0));
        HuntPreview("Hunt.Pause", () => Hunt.Pause());
        HuntPreview("Hunt.Controls", () => Hunt.Pause(), () => GameObject.FindObjectOfType<ControlsPanel>(includeInactive: true)!.Open());
        HuntPreview("Hunt.Complete", () => Manager.MisionCompletePanel());
        HuntPreview("Hunt.Fail", () => Manager.MisionFailPanel());
        // The real hunt and a real kill, for its HUD: the report under the reticle beside the award, the
        // score and rounds it left (and the wind, with realistic ballistics), held still once it lands.
        catalog.Register("Hunt.ShotReport", () => With(GamePlayScene.Build, [.. Enumerable.Repeat(() => { }, 30), .. Enumerable.Repeat(AimAtDeer, 5), FireASureKill, .. Enumerable.Repeat(HoldOnceKilled, 80)]));
        catalog.Register("Hunt.BulletCamera", () => With(GamePlayScene.Build, [.. Enumerable.Repeat(() => { }, 30), .. Enumerable.Repeat(AimAtDeer, 5), RideAShot]));
        // The same ride at its own speed, held in the slow motion just after the real bullet strikes: the end of the ride, the blood on the deer.
        catalog.Register("Hunt.BulletCameraHit", () => With(GamePlayScene.Build, [.. Enumerable.Repeat(() => { }, 30), .. Enumerable.Repeat(AimAtDeer, 5), RideAFullShot, .. Enumerable.Repeat(HoldOnceBled, 900)]));
        HuntPreview("Hunt.CompleteKills", () => ShowKills(SampleKills.Length), () => Manager.MisionCompletePanel());
        HuntPreview("Hunt.Loading", () => Hunt.Retry());
        HuntPreview("Hunt.Refill", () => Manager.BuyBullets());
        catalog.Register("Hunt", HuntPreviewScene.Build);
        // A mission from its first frame with a shot fired: the herd bolts and any predator charges.
        catalog.Register("Hunt.Charge", () => With(GamePlayScene.Build, [() => Manager.ShootButton()]));
        HuntShotPreviews.Register(catalog);

        void MenuPreview(string name, params Action[] steps) => catalog.Register(name, () => With(MainMenuScene.Build, steps));
        void HuntPreview(string name, params Action[] steps) => catalog.Register(name, () => With(HuntPreviewScene.Build, steps));
    }

    /// <summary>Three deer kills, each paid as the hunt pays a deer's body or head.</summary>
    private static readonly ShotReport[] SampleKills =
    [
        new(1, HitZone.HeartAndLungs, 143.6f, 0.24f, HuntAnimals.BodyAwards[0]),
        new(1, HitZone.Head, 96.2f, 0.16f, HuntAnimals.HeadAwards[0]),
        new(1, HitZone.Body, 211.9f, 0.36f, HuntAnimals.BodyAwards[0]),
    ];

    /// <summary>Writes ten kills into the journal, one for each species and level, so its tables and last kills are full.</summary>
    private static void RecordSampleKills()
    {
        for (var i = 0; i < 10; i++)
        {
            var zone = (HitZone)(i % 3);
            var award = zone == HitZone.Head ? HuntAnimals.HeadAwards[i] : HuntAnimals.BodyAwards[i];
            HuntJournal.RecordKill(new ShotReport(i + 1, zone, 88.4f + 23.7f * i, 0.12f + 0.03f * i, award), level: 9 - i, rifle: 0);
        }
    }

    /// <summary>Shows kills on the panels as if they had been made, their awards in the score and the cash, without writing them to the journal or the purse.</summary>
    private static void ShowKills(int count)
    {
        var manager = Manager;
        foreach (var kill in SampleKills.Take(count))
        {
            manager.Kills.Add(kill);
            manager.CalculateScore(kill.Award);
            manager.Cash += kill.Award;
        }
        manager.LastKill = manager.Kills[^1];
        manager.BestsText = "New personal best: score, longest deer shot (211 m)";
    }

    /// <summary>Holds the nearest deer still and turns the view straight onto its chest.</summary>
    private static void AimAtDeer()
    {
        var deer = Manager.Deers.Where(d => d.activeInHierarchy).MinBy(d => d.transform.position.Z * -1f)!;
        deer.GetComponent<moveToPoint>()!.enabled = false;
        deer.GetComponent<NavAgent>()!.isStopped = true;
        var look = Manager.Player!.GetComponentInChildren<SmoothDragLook>()!;
        var camera = Manager.gunHandle!.FPScamera!;
        var chest = deer.GetComponentInChildren<Hit_Body>()!.GetComponent<BoxCollider>()!.bounds.center;
        look.smoothDelta = System.Numerics.Vector2.Zero;
        look.lookAngles = AimSolver.LookAnglesTowards(look, camera, chest);
    }

    /// <summary>Fires a sure kill at the held deer with the bullet camera on, its ride slowed so a screenshot finds the bullet in flight.</summary>
    private static void RideAShot()
    {
        var ride = Manager.GetComponent<HuntBulletCamera>()!;
        ride.mode = BulletCameraMode.EveryKillShot;
        ride.rideTemplate!.GetComponent<BulletMover>()!.BulletSpeed = 3f;
        FireASureKill();
    }

    /// <summary>Fires a sure kill at the held deer with the bullet camera on, ridden at its own speed.</summary>
    private static void RideAFullShot()
    {
        Manager.GetComponent<HuntBulletCamera>()!.mode = BulletCameraMode.EveryKillShot;
        FireASureKill();
    }

    /// <summary>Stops the game, and the blood with it, once the real bullet's spray has left the wound for a moment.</summary>
    private static void HoldOnceBled()
    {
        foreach (var spray in GameObject.FindObjectsOfType<ParticleEffect>())
        {
            if (spray.transform.parent?.gameObject.name == "HitPuff(Clone)" && spray.particleCount > 0 && spray.particles[0].age >= 0.12f)
            {
                Time.timeScale = 0f;
                foreach (var realTime in GameObject.FindObjectsOfType<IgnoreTimescaleParticle>())
                {
                    realTime.enabled = false;
                }
            }
        }
    }

    /// <summary>Fires a shot at the held deer that kills wherever on it it lands.</summary>
    private static void FireASureKill()
    {
        Manager.gun!.Bullets!.GetComponent<Bullet>()!.Damage = 1000;
        Manager.ShootButton();
    }

    /// <summary>Stops the clock once the kill has landed, so its award, marker and report stay up for the picture.</summary>
    private static void HoldOnceKilled()
    {
        if (Manager.LastKill != null)
        {
            Time.timeScale = 0f;
        }
    }

    private static void With(Action build, Action[] steps)
    {
        build();
        new GameObject("PreviewSteps").AddComponent<PreviewSteps>().steps = steps;
    }
}
