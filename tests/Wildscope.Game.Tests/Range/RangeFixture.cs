using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Scenes.Range;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Range;

/// <summary>
/// The real shooting range, or its rifle and HUD alone on flat ground, with helpers to aim the rifle,
/// wait for it and put a target in front of it.
/// </summary>
public static class RangeFixture
{
    /// <summary>Starts the range with sound on and runs its first frame.</summary>
    public static HeadlessGame Start()
    {
        var game = HeadlessGame.Start("Range", prefs: [new(PrefKeys.Sound, PrefValue.Of(1))]);
        game.Step();
        return game;
    }

    /// <summary>Starts the range's rifle, with its HUD and controls, alone on flat ground facing −Z, with these prefs stored besides sound on.</summary>
    public static HeadlessGame StartRifle(params (string Key, PrefValue Value)[] prefs)
    {
        var game = HeadlessGame.Start(prefs: [new(PrefKeys.Sound, PrefValue.Of(1)), .. prefs.Select(p => new KeyValuePair<string, PrefValue>(p.Key, p.Value))]);
        game.Runtime.Scenes.Register("RangeRifle", () =>
        {
            var ground = new GameObject("Ground") { layer = LayerMask.Terrain };
            ground.AddComponent<TerrainCollider>(c => c.heightField = HeightField.FromFunction(8, 8, 40f, new Vector3(-160f, 0f, -160f), (_, _) => 0f));
            var templates = new GameObject("Templates");
            templates.SetActive(false);
            RangeHud.Build(RangeRifle.Build(Vector3.Zero, -Vector3.UnitZ, templates.transform));
        });
        game.Runtime.LoadSceneNow("RangeRifle");
        game.Step();
        return game;
    }

    public static DesktopRangeControls Controls(this HeadlessGame game) => game.Get<DesktopRangeControls>("Player")!;

    public static SnipperController Rifle(this HeadlessGame game) => game.Get<SnipperController>("Player")!;

    public static int Count(this HeadlessGame game, string line) => game.LogLines.Count(l => l.Text == line);

    /// <summary>Runs physics steps until the rifle's readiness count has reached its delay.</summary>
    public static void UntilReady(this HeadlessGame game)
    {
        var rifle = game.Rifle();
        Assert.True(game.StepUntil(() => rifle.TimeDelay >= rifle.shootDelay, 600), "the rifle should get ready");
    }

    /// <summary>Turns the view (and the shot's ray with it) onto a world point.</summary>
    public static void AimAt(this HeadlessGame game, Vector3 point)
    {
        var look = game.Controls().look!;
        for (var i = 0; i < 2; i++)
        {
            look.smoothDelta = Vector2.Zero;
            look.lookAngles = AimSolver.LookAnglesTowards(look, game.Rifle().SimpleCam!, point);
            game.Step();
        }
    }

    /// <summary>Aims by look angles from the start direction: x yaw right, y pitch up, in degrees.</summary>
    public static void Look(this HeadlessGame game, float yaw, float pitch)
    {
        var look = game.Controls().look!;
        look.smoothDelta = Vector2.Zero;
        look.lookAngles = new Vector2(yaw, pitch);
        game.Step();
    }

    /// <summary>
    /// A standing target with a body receiver, some metres straight along the shot's ray: its hit area
    /// carries the given tag, on the animals' layer.
    /// </summary>
    public static GameObject PostAhead(this HeadlessGame game, float metres = 15f, string tag = "Enemy")
    {
        var aim = game.Rifle().Raycaster!.transform;
        var post = GameObject.Create("Post", aim.position + aim.forward * metres);
        post.AddComponent<DamageManager>(d => d.isTarget = false);
        var area = new GameObject("Area", post.transform) { layer = Layers.Animal, tag = tag };
        area.AddComponent<BoxCollider>(b => b.size = Vector3.One);
        area.AddComponent<Hit_Body>();
        game.Step();
        return area;
    }
}
