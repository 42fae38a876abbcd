using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Scenes.Range;
using Wildscope.Shared;

namespace Wildscope.Scenes;

/// <summary>
/// The shooting range: the hunting valley with free-roaming animals, and the sniper rifle whose
/// bullet the camera rides while the world stands still, and the valley's sounds. There is no
/// mission controller, so a kill counts nothing towards missions.
/// </summary>
public static class RangeScene
{
    public const string Name = "Range";

    /// <summary>The range with a shot fired at once and its bullet held in the air short of the animal.</summary>
    public const string BulletCamPreview = "Range.BulletCam";

    /// <summary>The frame the preview's shot is fired on: the herd has walked into view by then.</summary>
    private const int PreviewShotFrame = 60;

    /// <summary>Builds <see cref="BulletCamPreview"/>: the range as a player finds it, a scripted shot and the hold.</summary>
    public static void BuildBulletCamPreview()
    {
        Prefs.SetInt(PrefKeys.RangeAutoShot, PreviewShotFrame);
        Build();
        new GameObject("BulletHold").AddComponent<RangeBulletHold>();
    }

    public static void Build()
    {
        var world = HuntingWorld.Build();
        var templates = new GameObject("Templates");
        templates.SetActive(false);

        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(-40f, 150f, 0f);
        sun.AddComponent<Light>(l => l.color = new Color(1f, 0.96f, 0.88f));

        // The front edge of the stand, looking over the valley towards the herd.
        var stand = world.GroundPoint(HuntingWorld.PlayerCenter.X, HuntingWorld.PlayerCenter.Y - 4f);
        var controls = RangeRifle.Build(stand, Vector3.Zero, templates.transform);
        RangeHerd.Build(world, templates.transform);
        RangeHud.Build(controls);
        MissionAudio.Valley(new GameObject("Valley"), 0);

        // Taken once: a scripted shot asked for on one start must not follow the player into later ones.
        var autoShot = Prefs.GetInt(PrefKeys.RangeAutoShot);
        if (autoShot > 0)
        {
            Prefs.SetInt(PrefKeys.RangeAutoShot, 0);
            controls.gameObject.AddComponent<RangeAutoShot>(a =>
            {
                a.shotFrame = autoShot;
                a.controls = controls;
            });
        }
    }
}
