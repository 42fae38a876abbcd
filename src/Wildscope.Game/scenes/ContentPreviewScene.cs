using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>
/// A look at the game's content: the ten species in a row with a dead body, on open ground under
/// the sun. Prefs pick the view: "PreviewShot" 0 the line-up, 1 close up on a few animals, 3 the
/// line-up at 100 m through a narrow lens, 2 a rifle ("PreviewRifle") held in the first-person
/// view, 4 the rifles on their stands; "PreviewClip" and "PreviewTime" pose every animal.
/// </summary>
public static class ContentPreviewScene
{
    public static void Build()
    {
        var shot = Prefs.GetInt("PreviewShot");
        var clip = Prefs.GetString("PreviewClip", "");
        var time = Prefs.GetFloat("PreviewTime", 0.3f);
        var terrain = new Terrain(5, amplitude: 0.4f, scale: 30f);
        var ground = new GameObject("Ground");
        ground.AddComponent<MeshRenderer>().mesh = terrain.BuildMesh(new Vector3(-100, 0, -200), 100, 3f);

        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(-40f, 30f, 0f);
        sun.AddComponent<Light>().color = new Color(1f, 0.95f, 0.86f);

        var focus = (Species)Math.Clamp(Prefs.GetInt("PreviewSpecies", 1), 1, 10);
        var focusAt = Vector3.Zero;
        var x = -17f;
        foreach (var info in SpeciesCatalog.All)
        {
            var half = info.Length * 0.5f + 0.4f;
            x += half;
            var animal = AnimalFactory.Build(info.Species, new Vector3(x, terrain.HeightAt(x, 0), 0), -90f);
            if (clip.Length > 0)
            {
                AnimalClips.Get(info.Species, clip).ApplyTo(animal.transform, time);
            }
            if (info.Species == focus)
            {
                focusAt = new Vector3(x, terrain.HeightAt(x, 0) + info.Height * 0.5f, 0);
            }
            x += half;
        }
        AnimalFactory.BuildDeadBody(Species.Deer, new Vector3(2f, terrain.HeightAt(2f, 4f), 4f), -60f);
        for (var i = 0; i < RifleCatalog.All.Count; i++)
        {
            var stand = RifleFactory.BuildDisplay(i);
            stand.transform.position = new Vector3(-3f, terrain.HeightAt(-3f, 7f) + 0.35f + i * 0.4f, 7f);
        }

        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.farClipPlane = 800f;
        switch (shot)
        {
            case 1:
                var size = MathF.Max(SpeciesCatalog.Get(focus).Length, SpeciesCatalog.Get(focus).Height * 1.3f);
                eye.transform.position = focusAt + new Vector3(-size * 0.5f, size * 0.35f, size * 1.3f);
                eye.transform.LookAt(focusAt);
                camera.fieldOfView = 50f;
                break;
            case 2:
                eye.transform.position = new Vector3(-3f, 1.6f, 12f);
                eye.transform.rotation = Rotation.Euler(-3f, 8f, 0f);
                camera.fieldOfView = 60f;
                camera.nearClipPlane = 0.02f;
                var held = RifleFactory.Build(Math.Clamp(Prefs.GetInt("PreviewRifle"), 0, RifleCatalog.All.Count - 1), eye.transform);
                held.transform.localPosition = RifleFactory.ViewPosition;
                break;
            case 4:
                eye.transform.position = new Vector3(-3f, 1.4f, 9.2f);
                eye.transform.rotation = Rotation.Euler(-4f, 0f, 0f);
                camera.fieldOfView = 60f;
                camera.nearClipPlane = 0.02f;
                break;
            case 3:
                eye.transform.position = new Vector3(0f, 2f, 100f);
                eye.transform.rotation = Rotation.Euler(-1f, 0f, 0f);
                camera.fieldOfView = 14f;
                break;
            default:
                eye.transform.position = new Vector3(0f, 3.5f, 22f);
                eye.transform.rotation = Rotation.Euler(-7f, 0f, 0f);
                camera.fieldOfView = 60f;
                break;
        }
    }
}
