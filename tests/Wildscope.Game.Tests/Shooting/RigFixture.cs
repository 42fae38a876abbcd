/*
 * Builds a small scene for shooting tests and hands back a running game. Start launches with the
 * chosen preferences, registers Build under a scene name, loads that scene and steps 0.3 seconds
 * before returning; the extension methods then find components on the object named "Player". The
 * caller owns the returned game.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Scenes.Hunt;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

/// <summary>The hunting player rig alone on flat ground, with the equipped rifle up and ready.</summary>
public static class RigFixture
{
    public static HeadlessGame Start(int equipped = 0, int sound = 1)
    {
        var game = HeadlessGame.Start(prefs: [new(PrefKeys.EquipeItem, PrefValue.Of(equipped)), new(PrefKeys.Sound, PrefValue.Of(sound))]);
        game.Runtime.Scenes.Register("RigFixture", Build);
        game.Runtime.LoadSceneNow("RigFixture");
        game.StepSeconds(0.3f);
        return game;
    }

    public static GunHanddle Facade(this HeadlessGame game) => game.Get<GunHanddle>("Player")!;

    /// <summary>
    /// The hard cast throws if the current gun is of another type, so a wrong equipped value shows
    /// up here.
    /// </summary>
    public static GunMecanim Rifle(this HeadlessGame game) => (GunMecanim)game.Facade().CurrentGun!;

    public static FPSController Motor(this HeadlessGame game) => game.Get<FPSController>("Player")!;

    private static void Build()
    {
        var ground = new GameObject("Ground") { layer = LayerMask.Terrain };
        ground.AddComponent<TerrainCollider>(c => c.heightField = HeightField.FromFunction(8, 8, 10f, new Vector3(-40f, 0f, -40f), (_, _) => 0f));
        var templates = new GameObject("Templates");
        // Deactivated before the rig is built, so that anything parented under it stays inactive
        // in the scene.
        templates.SetActive(false);
        HuntPlayerRig.Build(Vector3.Zero, templates.transform);
    }
}
