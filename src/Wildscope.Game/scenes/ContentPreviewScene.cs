using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>
/// A look at the game's content: the ten species in a row in the hunting valley, a dead body and
/// the rifles on a rack, under the sun. Prefs pick the view ("PreviewShot"): 0 the line-up,
/// 1 close up on "PreviewSpecies", 2 a rifle ("PreviewRifle") held in the first-person view,
/// 3 the line-up through a scope from the player's stand 100 m away, 4 the rifle rack, 5 the
/// world from the stand, 6 the menu's diorama. "PreviewClip" and "PreviewTime" pose every animal
/// (or the held rifle, for a rifle clip).
/// </summary>
public static class ContentPreviewScene
{
    private const float LineZ = 50f;
    private const float RackX = -27f;

    public static void Build()
    {
        var shot = Prefs.GetInt("PreviewShot");
        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(-40f, 30f, 0f);
        sun.AddComponent<Light>().color = new Color(1f, 0.95f, 0.86f);
        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.farClipPlane = 1200f;
        camera.nearClipPlane = 0.02f;
        if (shot == 6)
        {
            var diorama = MenuDiorama.Build();
            Place(AnimalKind.Deer, diorama.AnimalSpots[0], -60f);
            Place(AnimalKind.Lion, diorama.AnimalSpots[1], 30f);
            Place(AnimalKind.Buffalo, diorama.AnimalSpots[2], -120f);
            eye.transform.position = diorama.CameraPosition;
            eye.transform.rotation = Rotation.Euler(-6f, 0f, 0f);
            return;
        }

        var world = HuntingWorld.Build();
        var focus = (AnimalKind)Math.Clamp(Prefs.GetInt("PreviewSpecies", 1), 1, 10);
        var focusAt = Vector3.Zero;
        var x = -17f;
        foreach (var info in AnimalCatalog.All)
        {
            var half = info.Length * 0.5f + 0.4f;
            x += half;
            var at = world.GroundPoint(x, LineZ);
            Place(info.Species, at, -90f);
            if (info.Species == focus)
            {
                focusAt = at + Vector3.UnitY * info.Height * 0.5f;
            }
            x += half;
        }
        AnimalFactory.BuildDeadBody(AnimalKind.Deer, world.GroundPoint(2f, LineZ + 4f), -60f).GetComponent<AnimationPlayer>()!.playAutomatically = false;
        // The rack stands off to the left, out of the line-up's picture.
        for (var i = 0; i < RifleCatalog.All.Count; i++)
        {
            var stand = RifleFactory.BuildDisplay(i);
            stand.transform.position = world.GroundPoint(RackX, LineZ + 7f) + Vector3.UnitY * (0.35f + i * 0.4f);
        }

        var stand0 = world.PlayerPosition + Vector3.UnitY * 1.7f;
        switch (shot)
        {
            case 1:
                var size = MathF.Max(AnimalCatalog.Get(focus).Length, AnimalCatalog.Get(focus).Height * 1.3f);
                eye.transform.position = focusAt + new Vector3(-size * 0.5f, size * 0.35f, size * 1.3f);
                eye.transform.LookAt(focusAt);
                camera.fieldOfView = 50f;
                break;
            case 2:
                eye.transform.position = stand0;
                eye.transform.LookAt(world.GroundPoint(0f, LineZ) + Vector3.UnitY);
                var held = RifleFactory.Build(Math.Clamp(Prefs.GetInt("PreviewRifle"), 0, RifleCatalog.All.Count - 1), eye.transform);
                held.transform.localPosition = RifleFactory.ViewPosition;
                if (RifleClipNames.All.Contains(Prefs.GetString("PreviewClip", "")))
                {
                    held.GetComponent<Animator>()!.enabled = false;
                    RifleClips.Get(Math.Clamp(Prefs.GetInt("PreviewRifle"), 0, RifleCatalog.All.Count - 1), Prefs.GetString("PreviewClip", "")).ApplyTo(held.transform, Prefs.GetFloat("PreviewTime", 0.3f));
                }
                break;
            case 3:
                eye.transform.position = stand0;
                eye.transform.LookAt(world.GroundPoint(0f, LineZ) + Vector3.UnitY);
                camera.fieldOfView = 14f;
                break;
            case 4:
                eye.transform.position = world.GroundPoint(RackX, LineZ + 9.2f) + Vector3.UnitY * 1.4f;
                eye.transform.rotation = Rotation.Euler(-4f, 0f, 0f);
                break;
            case 5:
                eye.transform.position = stand0;
                eye.transform.rotation = Rotation.Euler(-2f, 0f, 0f);
                camera.fieldOfView = 65f;
                break;
            default:
                eye.transform.position = world.GroundPoint(0f, LineZ + 20f) + Vector3.UnitY * 3f;
                eye.transform.rotation = Rotation.Euler(-7f, 0f, 0f);
                camera.fieldOfView = 52f;
                break;
        }
    }

    // An animal, playing the preview's clip from the preview's time when one is given (else idling).
    private static void Place(AnimalKind species, Vector3 at, float yaw)
    {
        var player = AnimalFactory.Build(species, at, yaw).GetComponent<AnimationPlayer>()!;
        var clip = Prefs.GetString("PreviewClip", "");
        if (AnimalClipNames.All.Contains(clip))
        {
            player.Play(clip);
            player[clip]!.time = Prefs.GetFloat("PreviewTime", 0.3f);
        }
    }
}
