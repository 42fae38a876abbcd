using Wildscope.Animals;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Scenes;

/// <summary>
/// The menu's 3D backdrop: the content's clearing, where a few animals each walk to a spot of their
/// own and settle there to graze, and the camera on the clearing's edge looking in. Only the
/// animals and their spots go under the live scenery object the level selection hides, so that
/// screen still shows the valley, empty.
/// </summary>
public static class MenuBackdrop
{
    private static readonly (AnimalKind Species, float Yaw)[] Grazers = [(AnimalKind.Deer, -60f), (AnimalKind.Buffalo, -120f), (AnimalKind.Deer, 35f)];

    /// <summary>Builds the clearing, and its animals under the scenery object; returns the main camera.</summary>
    public static Camera Build(GameObject scenery)
    {
        var diorama = MenuDiorama.Build();
        var spots = new GameObject("WalkPoints", scenery.transform) { tag = "WalkPoint" };
        foreach (var spot in diorama.AnimalSpots)
        {
            GameObject.Create("Spot", spot, spots.transform).AddComponent<Drawgismoz>();
        }
        for (var i = 0; i < Grazers.Length && i < diorama.AnimalSpots.Count; i++)
        {
            var start = diorama.AnimalSpots[(i + 2) % diorama.AnimalSpots.Count];
            var animal = AnimalFactory.Build(Grazers[i].Species, start, Grazers[i].Yaw, scenery.transform);
            animal.AddComponent<NavAgent>(a => a.stoppingDistance = 0.8f);
            animal.AddComponent<LiveMenu>(l => l.AnimationsName = [AnimalClipNames.Walk, AnimalClipNames.Graze]);
        }
        scenery.AddComponent<GrazerSpots>();

        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(-38f, 35f, 0f);
        sun.AddComponent<Light>().color = new Color(1f, 0.95f, 0.85f);

        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.transform.position = diorama.CameraPosition;
        eye.transform.rotation = Rotation.Euler(-6f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 400f;
        camera.cullingMask = ~(1 << Layers.Weapon);
        return camera;
    }
}
