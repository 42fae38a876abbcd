/*
 * Plays the shooting range frame by frame in a headless game and checks the bullet ride, the mouse
 * and Escape handling, and the shot asked for through a preference. Each test starts its own game,
 * feeds it input or a stored preference, steps it and then reads the scene objects, the time scale
 * or the log. Input counts only once a frame has been stepped, so the order of presses, steps and
 * checks is part of each test. The ride test picks its prey by a ray on the rifle's own layers, so
 * that the animal aimed at is one a shot can reach.
 */
using System.Numerics;
using Wildscope.Animals;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Scenes.Range;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Scenes;

public class RangeTests
{
    [Fact]
    public void A_click_at_a_walking_animal_freezes_the_world_for_the_ride_lands_in_slow_motion_and_gives_normal_speed_back()
    {
        using var game = Play.Range();
        game.UntilReady();
        Enemy? prey = null;
        // The condition stores the animal it finds, so prey is the one in sight on the very frame
        // the wait ends. Aiming follows without a further step, before the animal can walk on.
        Assert.True(game.StepUntil(() => (prey = WalkingInSight(game)) != null, 600), "some animal should walk in sight");
        game.AimAt(Body(prey!));

        game.HoldMouse(0);
        game.Step();
        game.ReleaseMouse(0);

        var bullet = GameObject.FindObjectOfType<BulletMover>()!;
        Assert.NotNull(bullet);
        // With the time scale at 0 the game still steps frames: the animal must stay exactly where
        // it was while the distance readout goes on falling.
        Assert.Equal(0f, Time.timeScale);
        var frozenAt = prey!.transform.position;
        game.Step(10);
        Assert.Equal(frozenAt, prey.transform.position);
        Assert.Contains(bullet.Cam!, Camera.allCameras);
        Assert.Null(game.Find("RangeHud/Hud"));
        Assert.Null(game.Find("RangeControls/Controls"));
        var ride = bullet.GetComponent<BulletRideView>()!;
        var left = Metres(ride.distanceText);
        game.Step(5);
        // The lower bound of 1 shows that the bullet is still on its way, the upper one that at
        // least a metre was covered in five frames.
        Assert.InRange(Metres(ride.distanceText), 1, left - 1);
        Assert.All(ride.streaks, s => Assert.True(s.isEmitting, "air streaks rush past in flight"));

        Assert.True(game.StepUntil(() => bullet.isstop, 60 * 10), "the bullet should arrive");
        game.Step();
        Assert.Equal("", ride.distanceText);
        Assert.All(ride.streaks, s => Assert.False(s.isEmitting, "the streaks end at the hit"));
        Assert.Equal(BulletMover.SlowMotionScale, Time.timeScale);
        var onScreen = bullet.Cam!.WorldToScreenPoint(prey.transform.position);
        // A positive Z means in front of the ride's camera; X and Y must fall inside the 1280 by
        // 720 window.
        Assert.True(onScreen.Z > 0f && onScreen.X is > 0f and < 1280f && onScreen.Y is > 0f and < 720f, $"the animal should be in view on arrival: {onScreen}");

        Assert.True(game.StepUntil(() => !prey.gameObject.activeSelf, 60), "the hit should kill in slow motion");
        Assert.Equal(BulletMover.SlowMotionScale, Time.timeScale);
        // The bullet's removal ends the ride. Normal speed is checked before another step, while
        // the HUD is given one frame to come back.
        Assert.True(game.StepUntil(() => !EngineObject.Exists(bullet), 60 * 5));
        Assert.Equal(1f, Time.timeScale);
        game.Step();
        Assert.NotNull(game.Find("RangeHud/Hud"));
        Assert.Null(game.Find("GameManager"));
        var herd = game.Find("Herd")!.transform;
        // A shot animal is switched off, so only active ones count towards the seven.
        Assert.True(game.StepUntil(() => herd.children.Count(a => a.gameObject.activeSelf) == 7, 60 * (int)(RangeHerd.RestockDelay + 2f)), "a fresh animal should replace the one shot");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_mouse_scopes_and_zooms_and_escape_frees_the_pointer_until_a_click_on_the_view()
    {
        using var game = Play.RangeRifle();
        var rifle = game.SniperRifle();
        var controls = game.RangeControls();
        game.Look(0f, -30f);
        game.UntilReady();

        Click(game, 1);
        Assert.True(rifle.isZoom);
        game.InputScript.Scroll(1f);
        game.Step();
        Assert.Equal(1f, rifle.ZoomSlider!.value);

        game.PressKey(KeyCode.Escape);
        game.Step();
        Assert.False(controls.Aiming);
        Assert.False(Input.pointerLocked);
        game.MovePointer(new Vector2(640f, 360f));
        // This click only takes the pointer back, hence the shot count of 0. The next click, a
        // frame later, is the one that fires.
        Click(game, 0);
        Assert.True(controls.Aiming);
        Assert.Equal(0, game.Count("Shoot"));

        game.Step();
        Click(game, 0);
        Assert.True(Input.pointerLocked);
        Assert.Equal(1, game.Count("Shoot"));

        // The first Escape frees the pointer and the second, with the pointer already free, leaves
        // for the main menu.
        game.PressKey(KeyCode.Escape);
        game.Step(2);
        game.PressKey(KeyCode.Escape);
        game.Step(2);
        Assert.Equal("MainMenu", game.SceneName);
    }

    [Fact]
    public void A_scripted_shot_fires_once_at_a_walking_animal_and_is_not_asked_for_again()
    {
        using var game = HeadlessGame.Start("Range", prefs: new Seeds().Set(PrefKeys.RangeAutoShot, 30));

        Assert.True(game.StepUntil(() => GameObject.FindObjectOfType<BulletMover>() != null, 600), "the scripted shot should send a bullet");
        // The request must be cleared by the time the bullet exists, or the stored preference
        // would ask for the shot again.
        Assert.Equal(0, game.GetInt(PrefKeys.RangeAutoShot));
        Assert.True(game.Logged("Hit with Enemy"));
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees both.
    /// </summary>
    private static void Click(HeadlessGame game, int button)
    {
        game.HoldMouse(button);
        game.Step();
        game.ReleaseMouse(button);
        game.Step();
    }

    private static Vector3 Body(Enemy animal) => animal.GetComponentInChildren<Hit_Body>()!.GetComponent<BoxCollider>()!.bounds.center;

    /// <summary>
    /// Takes the nearest animal with state 0 and more than 1 left in timethink whose body is the
    /// first thing a ray from the rifle strikes. Scenery or another animal in between rules it out,
    /// and null means none qualifies on this frame.
    /// </summary>
    private static Enemy? WalkingInSight(HeadlessGame game)
    {
        var eye = game.SniperRifle().Raycaster!.transform.position;
        return GameObject.FindObjectsOfType<Enemy>()
            .Where(e => e.state == 0 && e.timethink > 1f)
            .Where(e => Physics.Raycast(eye, Body(e) - eye, out var hit, 1000f, RangeRifleLayers) && hit.transform.IsChildOf(e.transform))
            .OrderBy(e => Vector3.Distance(eye, e.transform.position))
            .FirstOrDefault();
    }

    private const int RangeRifleLayers = RangeRifle.ShootingLayers;

    /// <summary>The metres of a ride's distance readout ("212 m").</summary>
    private static int Metres(string text) => int.Parse(text.Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
}
