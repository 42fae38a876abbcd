using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hunt;

/// <summary>The real hunting scene, started for a species and level, with helpers to aim the view.</summary>
public static class HuntFixture
{
    public static HeadlessGame Start(int species = 1, int level = 0, int cash = 1000, int rifle = 0, string? dataDir = null)
    {
        var game = HeadlessGame.Start("GamePlay", dataDir, prefs:
        [
            new(PrefKeys.AnimalNumber, PrefValue.Of(species)),
            new(PrefKeys.LevelNumber, PrefValue.Of(level)),
            new(PrefKeys.Cash, PrefValue.Of(cash)),
            new(PrefKeys.Sound, PrefValue.Of(1)),
            new(PrefKeys.BuyItem(rifle), PrefValue.Of(1)),
            new(PrefKeys.EquipeItem, PrefValue.Of(rifle)),
            new(PrefKeys.CurrentItem, PrefValue.Of(rifle)),
        ]);
        game.StepSeconds(0.3f);
        return game;
    }

    public static gameManager Manager(this HeadlessGame game) => game.Get<gameManager>("GameManager")!;

    /// <summary>Turns the view straight at a point and holds it there for a few frames.</summary>
    public static void AimAt(this HeadlessGame game, Vector3 point)
    {
        var look = game.Find("Player/Look")!.GetComponent<SmoothDragLook>()!;
        var camera = game.Find("Player/Look/Aim/Main Camera")!.GetComponent<Camera>()!;
        for (var i = 0; i < 3; i++)
        {
            look.smoothDelta = Vector2.Zero;
            look.lookAngles = AimSolver.LookAnglesTowards(look, camera, point);
            game.Step();
        }
    }

    /// <summary>The centre of an animal's body hit box in the world.</summary>
    public static Vector3 BodyOf(GameObject animal)
    {
        var box = animal.GetComponentInChildren<Hit_Body>()!.GetComponent<BoxCollider>()!;
        return box.bounds.center;
    }
}
