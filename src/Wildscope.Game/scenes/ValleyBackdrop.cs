using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Scenes;

/// <summary>
/// The valley the front end shows behind its screens: rolling ground, a morning sun, a forest with
/// rocks, and the main camera on a rise looking down the valley. The same seed gives the same
/// valley on the splash, the menu and the loading screen.
/// </summary>
public static class ValleyBackdrop
{
    public const int Seed = 1207;

    /// <summary>Builds the valley; the trees and rocks go under the scenery object when one is given. Returns the main camera.</summary>
    public static Camera Build(GameObject? scenery = null)
    {
        var terrain = new Terrain(Seed, amplitude: 3.5f, scale: 22f);
        var ground = new GameObject("Terrain");
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = terrain.BuildMesh(new Vector3(-120, 0, -200), 80, 3f);
            r.isStatic = true;
        });

        Plant(terrain, scenery);

        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(-38f, 35f, 0f);
        sun.AddComponent<Light>().color = new Color(1f, 0.95f, 0.85f);

        var eye = new GameObject("Main Camera") { tag = "MainCamera" };
        eye.transform.position = new Vector3(0, terrain.HeightAt(0, 20) + 4f, 20);
        eye.transform.rotation = Rotation.Euler(-4f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 600f;
        return camera;
    }

    private static void Plant(Terrain terrain, GameObject? scenery)
    {
        var forest = new GameObject("Forest", scenery?.transform);
        var shadows = new SoftShadows(terrain);
        for (var i = 0; i < 140; i++)
        {
            var x = -110f + Noise.Random01(i, Seed) * 220f;
            var z = -190f + Noise.Random01(i + 5000, Seed) * 190f;
            if (MathF.Abs(x) < 8f && z > -30f)
            {
                continue;
            }
            var pine = Noise.Random01(i + 9000, Seed) < 0.6f;
            var tree = GameObject.Create(pine ? "Pine" : "Tree", new Vector3(x, terrain.HeightAt(x, z) - 0.1f, z), forest.transform);
            tree.transform.rotation = Rotation.Euler(0, Noise.Random01(i + 700, Seed) * 360f, 0);
            var size = 0.8f + Noise.Random01(i + 300, Seed) * 0.7f;
            tree.transform.localScale = new Vector3(size);
            var mesh = pine ? TreeMeshes.Pine : TreeMeshes.Broadleaf;
            tree.AddComponent<MeshRenderer>(r =>
            {
                r.mesh = mesh;
                r.isStatic = true;
            });
            shadows.Add(x, z, TreeMeshes.CrownRadius(mesh) * size, 0.55f);
        }
        for (var i = 0; i < 40; i++)
        {
            var x = -60f + Noise.Random01(i + 20000, Seed) * 120f;
            var z = -120f + Noise.Random01(i + 30000, Seed) * 130f;
            var rock = GameObject.Create("Rock", new Vector3(x, terrain.HeightAt(x, z) - 0.15f, z), forest.transform);
            var size = 0.6f + Noise.Random01(i + 40000, Seed) * 1.4f;
            rock.transform.localScale = new Vector3(size);
            shadows.Add(x, z, 0.8f * size, 0.6f);
            rock.transform.rotation = Rotation.Euler(0, Noise.Random01(i + 50000, Seed) * 360f, 0);
            rock.AddComponent<MeshRenderer>(r =>
            {
                r.mesh = TreeMeshes.Rock;
                r.isStatic = true;
            });
        }
        shadows.Plant(forest.transform, "Shadows");
    }
}
