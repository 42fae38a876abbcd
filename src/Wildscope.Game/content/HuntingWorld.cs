using System.Collections.Concurrent;
using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// The hunting grounds: a 512 m square of rolling terrain in 16 chunks over one terrain collider, rising at its edges into a
/// rim of wooded hills with far mountains beyond, so the world has no visible end. The player's
/// stand is a wooden deck on a level knoll (see <see cref="HuntingStand"/>) on the south side looking north over an open valley where the
/// animals roam; nothing grows within <see cref="PlayerAreaRadius"/> of it. Its plants and colours
/// are a <see cref="Content.Habitat"/>'s. Building it sets the sky and the fog of the mission's hour
/// and weather (<see cref="SkyLook"/>), the clear fog <see cref="FogDensity"/>: thin enough to see
/// across the valley and thick enough to hide where the hills end.
/// </summary>
public sealed class HuntingWorld
{
    public const int DefaultSeed = 4242;

    /// <summary>Side of the terrain square, centred on the origin.</summary>
    public const float Size = 512f;

    /// <summary>Radius around the player's stand kept clear of trees, rocks and bushes.</summary>
    public const float PlayerAreaRadius = 25f;

    /// <summary>Radius of the open valley around <see cref="RoamCenter"/>, where trees are sparse.</summary>
    public const float RoamRadius = 130f;

    /// <summary>The fog the world is made for, per metre (see <see cref="RenderSettings.fogDensity"/>).</summary>
    public const float FogDensity = 0.0032f;

    private const int Chunks = 8;
    private const int CellsPerChunk = 32;

    /// <summary>Ground chunks farther than this from the stand are drawn with cells twice as wide: past the near meadow their facets look the same.</summary>
    private const float FineGroundRadius = 60f;

    private const float CoverChunk = 40f;
    private const int BushesPerChunk = 10;

    private static readonly Vector2 CoverMin = new(-160f, -140f);
    private static readonly Vector2 CoverMax = new(160f, 210f);

    // The ground and its grass depend on the seed and the habitat alone and took most of the scene's
    // build time; made once per seed and habitat, their height field and meshes are shared by the scenes (nothing changes
    // them), and the window keeps the meshes uploaded from one mission to the next.
    private static readonly ConcurrentDictionary<(int, string), Lazy<SharedGround>> Grounds = new();

    private HuntingWorld(int seed, Transform? parent, Habitat habitat, MissionSky sky)
    {
        Seed = seed;
        Terrain = Shape(seed, habitat);
        Root = new GameObject("World", parent);
        Look = SkyLook.For(habitat, sky, FogDensity);
        Look.Apply();
        var shared = Ground(seed, habitat);
        BuildGround(shared);
        HuntingStand.Build(Terrain, PlayerCenter, Root.transform).GetComponent<MeshRenderer>()!.material = new Material(habitat.StandTint);
        DistantMountains.Build(Root.transform, 600f, 1000f, 260f, seed + 1);
        var shadows = new SoftShadows(Terrain) { Viewer = PlayerCenter };
        var planter = new Planter(Terrain, seed) { Shadows = shadows, Viewer = PlayerCenter };
        var half = Size * 0.5f - 8f;
        var min = new Vector2(-half);
        var max = new Vector2(half);
        var trees = new GameObject("Trees", Root.transform);
        Trees = planter.Trees(trees.transform, habitat.TreeCount, min, max, 4f, TreeDensity);
        var rocks = new GameObject("Rocks", Root.transform);
        planter.Rocks(rocks.transform, habitat.RockCount, min, max, (x, z) => Clear(x, z, 4f) ? 0f : 0.12f + Terrain.SlopeAt(x, z) * 0.8f);
        if (habitat.Props.Count > 0)
        {
            HabitatProps.Plant(Terrain, seed, new GameObject("Props", Root.transform).transform, min, max, (x, z) => Clear(x, z, 4f) ? 0f : 0.5f * SightLine(x, z));
        }
        var cover = new GameObject("Cover", Root.transform);
        Planter.PlantCover(cover.transform, shared.Cover, habitat.CoverTint * Look.GroundShade);
        planter.ShadeBushes(CoverMin, CoverMax, CoverChunk, BushesPerChunk, BushDensity);
        shadows.Plant(Root.transform, "Shadows");
    }

    /// <summary>Centre (x, z) of the player's stand.</summary>
    public static Vector2 PlayerCenter { get; } = new(0f, 150f);

    /// <summary>Centre (x, z) of the valley where the animals roam.</summary>
    public static Vector2 RoamCenter { get; } = new(0f, -20f);

    public int Seed { get; }

    /// <summary>The sky, fog and sun of the mission's hour and weather; the scene turns its sun by it.</summary>
    public SkyLook Look { get; }

    /// <summary>The ground; its HeightAt places anything on it.</summary>
    public Terrain Terrain { get; }

    /// <summary>The "World" object holding the terrain, mountains, trees, rocks and ground cover.</summary>
    public GameObject Root { get; }

    /// <summary>Where every tree stands, for obstacles and colliders.</summary>
    public IReadOnlyList<Vector3> Trees { get; }

    /// <summary>The player's stand on the ground.</summary>
    public Vector3 PlayerPosition => GroundPoint(PlayerCenter.X, PlayerCenter.Y);

    /// <summary>Builds the world of a habitat (the meadow by default) at a mission's hour and weather (a clear day by default), under a parent or at the scene root.</summary>
    public static HuntingWorld Build(int seed = DefaultSeed, Transform? parent = null, Habitat? habitat = null, MissionSky? sky = null) =>
        new(seed, parent, habitat ?? Habitats.Meadow, sky ?? MissionSky.ClearDay);

    /// <summary>
    /// Starts making the seed's ground and grass on the thread pool, so that the first mission's
    /// scene build finds them ready; a build that comes first waits for this one to finish.
    /// </summary>
    public static void Prepare(int seed = DefaultSeed, Habitat? habitat = null) => Task.Run(() => Ground(seed, habitat ?? Habitats.Meadow));

    /// <summary>The point on the ground at (x, z).</summary>
    public Vector3 GroundPoint(float x, float z) => new(x, Terrain.HeightAt(x, z), z);

    /// <summary>Within the player's clear area (horizontal distance).</summary>
    public static bool InPlayerArea(Vector3 point) => Vector2.Distance(new Vector2(point.X, point.Z), PlayerCenter) < PlayerAreaRadius;

    // No grass on the stand itself (it would hide the valley from a lying shooter), thick grass just
    // below it, where it is seen blade by blade, thinning with distance.
    private static float CoverDensity(Terrain terrain, float x, float z)
    {
        if (Clear(x, z, 0.5f))
        {
            return 0f;
        }
        var near = 1f - Mathf.InverseLerp(30f, 160f, Vector2.Distance(new Vector2(x, z), PlayerCenter));
        return terrain.SlopeAt(x, z) < 0.7f ? 0.35f + 0.6f * near : 0.1f;
    }

    private static float BushDensity(float x, float z) => Clear(x, z, 3f) ? 0f : 0.4f;

    // Inside the player's area widened by a margin for how far the thing planted there spreads.
    private static bool Clear(float x, float z, float margin) => Vector2.Distance(new Vector2(x, z), PlayerCenter) < PlayerAreaRadius + margin;

    private float TreeDensity(float x, float z)
    {
        if (Clear(x, z, 5f))
        {
            return 0f;
        }
        var forest = Noise.Fractal(x / 70f, z / 70f, Seed + 21, 3) * 0.5f + 0.5f;
        var open = Mathf.InverseLerp(RoamRadius * 0.6f, RoamRadius, Vector2.Distance(new Vector2(x, z), RoamCenter));
        return Mathf.Clamp01((forest - 0.35f) * 2.2f) * (0.25f + 0.75f * open) * SightLine(x, z);
    }

    // Keeps a widening cone north of the stand free of trees, so the valley can be seen and shot across.
    private static float SightLine(float x, float z)
    {
        var ahead = PlayerCenter.Y - z;
        if (ahead < -5f || ahead > 200f)
        {
            return 1f;
        }
        var halfWidth = 10f + ahead * 0.3f;
        return Mathf.InverseLerp(halfWidth, halfWidth * 1.6f, MathF.Abs(x - PlayerCenter.X));
    }

    private static Terrain Shape(int seed, Habitat habitat) => new(seed, amplitude: 3.5f, scale: 45f)
    {
        Habitat = habitat,
        ClearingCenter = new Vector2(PlayerCenter.X, PlayerCenter.Y),
        ClearingRadius = 10f,
        ClearingRaise = 5f,
        RimStart = 170f,
        RimWidth = 75f,
        RimHeight = 42f,
        Skylight = HuntingStand.Skylight(PlayerCenter),
    };

    private void BuildGround(SharedGround shared)
    {
        var ground = new GameObject("Terrain", Root.transform) { layer = LayerMask.Terrain };
        // Rain darkens the ground it wets.
        var wet = new Material(Color.white * Look.GroundShade);
        ground.AddComponent<TerrainCollider>().heightField = shared.Field;
        for (var j = 0; j < Chunks; j++)
        {
            for (var i = 0; i < Chunks; i++)
            {
                var part = GameObject.Create($"Terrain{i}_{j}", Vector3.Zero, ground.transform);
                part.layer = LayerMask.Terrain;
                part.AddComponent<MeshRenderer>(r =>
                {
                    r.mesh = shared.Chunks[j * Chunks + i];
                    r.material = wet;
                    r.isStatic = true;
                });
            }
        }
    }

    private static SharedGround Ground(int seed, Habitat habitat) =>
        Grounds.GetOrAdd((seed, habitat.Name), _ => new Lazy<SharedGround>(() => MakeGround(seed, habitat))).Value;

    // The height field, the terrain's chunks and the grass patches are independent of one another,
    // and so is every chunk and patch: all are made side by side.
    private static SharedGround MakeGround(int seed, Habitat habitat)
    {
        var terrain = Shape(seed, habitat);
        var corner = new Vector3(-Size * 0.5f, 0f, -Size * 0.5f);
        var chunk = Size / Chunks;
        HeightField? field = null;
        Mesh?[] cover = [];
        var meshes = new Mesh[Chunks * Chunks];
        Parallel.Invoke(
            () => field = terrain.BuildHeightField(corner, Chunks * CellsPerChunk, Size / (Chunks * CellsPerChunk)),
            () => Parallel.For(0, meshes.Length, k =>
            {
                var origin = corner + new Vector3(k % Chunks * chunk, 0f, k / Chunks * chunk);
                var near = ChunkNear(origin, chunk);
                var cells = near ? CellsPerChunk : CellsPerChunk / 2;
                meshes[k] = terrain.BuildMesh(origin, cells, chunk / cells, near ? CoarserSides(origin, chunk) : GroundEdges.None);
            }),
            () => cover = new Planter(terrain, seed) { Thinning = new GrassThinning(PlayerCenter) }.CoverPatches(CoverMin, CoverMax, CoverChunk, 900, BushesPerChunk, (x, z) => CoverDensity(terrain, x, z), BushDensity));
        return new SharedGround(field!, meshes, cover);
    }

    // Whether any of the chunk's square lies within the fine radius of the stand.
    private static bool ChunkNear(Vector3 origin, float side)
    {
        var nearest = Vector2.Clamp(PlayerCenter, new Vector2(origin.X, origin.Z), new Vector2(origin.X + side, origin.Z + side));
        return Vector2.Distance(nearest, PlayerCenter) <= FineGroundRadius;
    }

    // The sides of a fine chunk that meet a coarse one (none at the world's edge).
    private static GroundEdges CoarserSides(Vector3 origin, float side)
    {
        var edges = GroundEdges.None;
        foreach (var (edge, dx, dz) in new[] { (GroundEdges.West, -1, 0), (GroundEdges.East, 1, 0), (GroundEdges.South, 0, -1), (GroundEdges.North, 0, 1) })
        {
            var next = origin + new Vector3(dx * side, 0f, dz * side);
            if (MathF.Abs(next.X + side * 0.5f) < Size * 0.5f && MathF.Abs(next.Z + side * 0.5f) < Size * 0.5f && !ChunkNear(next, side))
            {
                edges |= edge;
            }
        }
        return edges;
    }

    private sealed record SharedGround(HeightField Field, Mesh[] Chunks, Mesh?[] Cover);
}
