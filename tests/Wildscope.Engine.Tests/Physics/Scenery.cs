/*
 * Builds the single-collider objects from which the physics tests compose their scenes. Each
 * method creates a GameObject, places it, adds one collider, sets its dimensions and returns that
 * collider, through which a test can reach the object and its transform. No Rigidbody is added, so
 * the shapes stay where they are put unless a test moves them.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Physics;

/// <summary>Small scenes for physics tests: ground, boxes, spheres and capsules at given places.</summary>
public static class Scenery
{
    /// <summary>A terrain over [-half, half] on x and z, at the height the function gives.</summary>
    public static TerrainCollider Ground(Func<float, float, float>? height = null, int half = 32, float cellSize = 1f)
    {
        var obj = new GameObject("Ground") { layer = LayerMask.Terrain };
        var terrain = obj.AddComponent<TerrainCollider>();
        // The cast drops any fraction, so cellSize should divide half * 2: the defaults give 64
        // cells a side.
        var cells = (int)(half * 2 / cellSize);
        // Starting at (-half, 0, -half) centres the terrain on the world origin. Without a height
        // function the ground is flat at 0.
        terrain.heightField = HeightField.FromFunction(cells, cells, cellSize, new Vector3(-half, 0, -half), height ?? ((_, _) => 0f));
        return terrain;
    }

    public static BoxCollider Box(Vector3 position, Vector3 size, string name = "Box", int layer = 0)
    {
        var obj = new GameObject(name) { layer = layer };
        obj.transform.position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    public static SphereCollider Sphere(Vector3 position, float radius, string name = "Sphere", int layer = 0)
    {
        var obj = new GameObject(name) { layer = layer };
        obj.transform.position = position;
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.radius = radius;
        return sphere;
    }

    /// <summary>
    /// The height is the whole length with both round ends, not just the straight part.
    /// </summary>
    public static CapsuleCollider Capsule(Vector3 position, float radius, float height, string name = "Capsule", int layer = 0)
    {
        var obj = new GameObject(name) { layer = layer };
        obj.transform.position = position;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        return capsule;
    }
}
