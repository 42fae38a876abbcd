using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The main menu's backdrop: a grassy clearing ringed by trees and rocks, with low hills closing
/// the view, on a terrain collider so the scenery animals' agents can walk it. The camera looks north across the clearing from <see cref="CameraPosition"/>; the
/// scenery animals have <see cref="AnimalSpots"/> to stand at or walk between.
/// </summary>
public sealed class MenuDiorama
{
    public const int DefaultSeed = 808;

    /// <summary>Radius of the open clearing at the origin.</summary>
    public const float ClearingRadius = 14f;

    private const float Extent = 70f;
    private const int GroundCells = 70;

    private MenuDiorama(int seed, Transform? parent)
    {
        Terrain = new Terrain(seed, amplitude: 1.2f, scale: 20f)
        {
            ClearingCenter = Vector2.Zero,
            ClearingRadius = ClearingRadius,
            RimStart = 45f,
            RimWidth = 25f,
            RimHeight = 10f,
        };
        Root = new GameObject("Diorama", parent);
        var ground = GameObject.Create("Terrain", Vector3.Zero, Root.transform);
        ground.layer = LayerMask.Terrain;
        var corner = new Vector3(-Extent, 0f, -Extent);
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = Terrain.BuildMesh(corner, GroundCells, 2f * Extent / GroundCells);
            r.isStatic = true;
        });
        ground.AddComponent<TerrainCollider>().heightField = Terrain.BuildHeightField(corner, GroundCells, 2f * Extent / GroundCells);
        var shadows = new SoftShadows(Terrain);
        var planter = new Planter(Terrain, seed) { Shadows = shadows };
        var min = new Vector2(-Extent + 4f);
        var max = new Vector2(Extent - 4f);
        var trees = new GameObject("Trees", Root.transform);
        planter.Trees(trees.transform, 70, min, max, 4f, (x, z) => Ring(x, z, 1.2f) * (z > 10f ? 0.15f : 1f));
        var rocks = new GameObject("Rocks", Root.transform);
        planter.Rocks(rocks.transform, 14, new Vector2(-30f), new Vector2(30f), (x, z) => Ring(x, z, 1f) * 0.6f);
        var cover = new GameObject("Cover", Root.transform);
        planter.Cover(cover.transform, new Vector2(-40f), new Vector2(40f), 40f, 2500, 30, (_, _) => 0.9f, (x, z) => Ring(x, z, 1f) * 0.8f);
        shadows.Plant(Root.transform, "Shadows");
        AnimalSpots = [Ground(-6.7f, 2f), Ground(-7.8f, -5f), Ground(-6.2f, -11f)];
        CameraPosition = Ground(0f, 13f) + Vector3.UnitY * 1.7f;
    }

    public Terrain Terrain { get; }

    /// <summary>The "Diorama" object holding the ground, trees, rocks and plants.</summary>
    public GameObject Root { get; }

    /// <summary>
    /// Open spots in the clearing, on the ground, all left of the camera's line: the right half of
    /// the view is where the store shows its rifle, and no animal may pass behind it. Nearer to the
    /// left, farther to the right, a body's width apart across the view, and all in sight left of
    /// the menu's buttons in a 4:3 window too.
    /// </summary>
    public IReadOnlyList<Vector3> AnimalSpots { get; }

    /// <summary>Where the menu camera stands, at eye height on the clearing's south edge.</summary>
    public Vector3 CameraPosition { get; }

    public static MenuDiorama Build(int seed = DefaultSeed, Transform? parent = null) => new(seed, parent);

    private Vector3 Ground(float x, float z) => new(x, Terrain.HeightAt(x, z), z);

    // Zero in the clearing, rising to full density a few metres outside it.
    private static float Ring(float x, float z, float scale) =>
        Mathf.Clamp01((MathF.Sqrt(x * x + z * z) - ClearingRadius - 2f) / 6f) * scale;
}
