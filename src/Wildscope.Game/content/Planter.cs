using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Content;

/// <summary>
/// Scatters scenery over a terrain from a seed, the same on every run: trees (a trunk collider on
/// the Vegetation layer) and rocks (a ball collider) as objects, grass, flowers and bushes, which
/// stop nothing, merged into one mesh per square patch.
/// Density functions of (x, z) give the chance, 0 to 1, that a candidate spot is used.
/// </summary>
public sealed class Planter(Terrain terrain, int seed)
{
    // A few near-white tints, so trees that share a mesh do not all look the same.
    private static readonly Material[] TreeTints =
    [
        new(Color.white), new(new Color(0.9f, 0.96f, 0.88f)), new(new Color(1f, 0.95f, 0.84f)), new(new Color(0.86f, 0.92f, 0.9f)),
    ];

    // An upright blade catches less of the sun and sky than the ground beneath it: a far blade fading
    // into the ground takes a brighter colour, so that lit it matches the ground rather than darkening it.
    private const float GroundLight = 1.2f;

    /// <summary>How far from the viewer a tree is planted in its far form (<see cref="TreeMeshes.FarForm"/>): a few pixels tall unscoped, and small through the scope.</summary>
    public const float FarTrees = 150f;

    /// <summary>How far from the grass's viewer a bush is made in its far form (see <see cref="GroundCover.Bush"/>).</summary>
    public const float FarBushes = 100f;

    private static readonly Material CoverMaterial = new() { doubleSided = true };

    /// <summary>Thins the grass for one viewpoint; none keeps every tuft everywhere.</summary>
    public GrassThinning? Thinning { get; init; }

    /// <summary>Where the trees are seen from: those farther from it than <see cref="FarTrees"/> are planted in their far forms; none plants every tree whole.</summary>
    public Vector2? Viewer { get; init; }

    /// <summary>Where the trees and rocks planted, and the bushes shaded (<see cref="ShadeBushes"/>), cast their soft shadows; none casts none.</summary>
    public SoftShadows? Shadows { get; init; }

    /// <summary>Plants up to count trees at least spacing apart inside the area; returns their ground points.</summary>
    public IReadOnlyList<Vector3> Trees(Transform parent, int count, Vector2 min, Vector2 max, float spacing, Func<float, float, float> density)
    {
        var planted = new List<Vector3>();
        for (var i = 0; planted.Count < count && i < count * 20; i++)
        {
            var (x, z) = Spot(i, 1000, min, max);
            if (Noise.Random01(i, seed + 2) >= density(x, z) || planted.Exists(p => Vector2.DistanceSquared(new(p.X, p.Z), new(x, z)) < spacing * spacing))
            {
                continue;
            }
            var ground = new Vector3(x, terrain.HeightAt(x, z), z);
            var pick = Noise.Random01(i, seed + 3) + terrain.SlopeAt(x, z) * 0.8f + ground.Y * 0.01f;
            var mesh = terrain.Habitat.TreeFor(pick);
            var far = Viewer is { } viewer && Vector2.Distance(viewer, new Vector2(x, z)) > FarTrees;
            var tree = GameObject.Create(mesh.name, ground - Vector3.UnitY * 0.15f, parent);
            tree.transform.localRotation = Rotation.Euler(0f, Noise.Random01(i, seed + 4) * 360f, 0f);
            var scale = 0.75f + 0.6f * Noise.Random01(i, seed + 5);
            tree.transform.localScale = new Vector3(scale);
            Shadows?.Add(x, z, TreeMeshes.CrownRadius(mesh) * scale, 0.55f);
            tree.layer = Layers.Vegetation;
            tree.AddComponent<MeshRenderer>(r =>
            {
                r.mesh = far ? TreeMeshes.FarForm(mesh) : mesh;
                r.material = TreeTints[i % TreeTints.Length];
                r.isStatic = true;
            });
            tree.AddComponent<CapsuleCollider>(trunk =>
            {
                trunk.center = new Vector3(0f, 2f, 0f);
                trunk.height = 4f;
                trunk.radius = 0.3f;
            });
            planted.Add(ground);
        }
        return planted;
    }

    /// <summary>Plants rocks, larger where the ground is steep, sunk a little into it.</summary>
    public void Rocks(Transform parent, int count, Vector2 min, Vector2 max, Func<float, float, float> density)
    {
        var tint = new Material(terrain.Habitat.RockTint);
        var placed = 0;
        for (var i = 0; placed < count && i < count * 20; i++)
        {
            var (x, z) = Spot(i, 2000, min, max);
            if (Noise.Random01(i, seed + 6) >= density(x, z))
            {
                continue;
            }
            var size = 0.4f + 1.2f * Noise.Random01(i, seed + 7) + 1.5f * terrain.SlopeAt(x, z);
            var mesh = TreeMeshes.Rocks[i % TreeMeshes.Rocks.Count];
            var rock = GameObject.Create(mesh.name, new Vector3(x, terrain.HeightAt(x, z) - 0.12f * size, z), parent);
            rock.transform.localRotation = Rotation.Euler(Noise.Random01(i, seed + 8) * 16f - 8f, Noise.Random01(i, seed + 9) * 360f, 0f);
            rock.transform.localScale = new Vector3(size, size * (0.7f + 0.5f * Noise.Random01(i, seed + 10)), size);
            Shadows?.Add(x, z, 0.8f * size, 0.6f);
            rock.AddComponent<MeshRenderer>(r =>
            {
                r.mesh = mesh;
                r.material = tint;
                r.isStatic = true;
            });
            rock.AddComponent<SphereCollider>(ball =>
            {
                ball.center = new Vector3(0f, 0.2f, 0f);
                ball.radius = 0.5f;
            });
            placed++;
        }
    }

    /// <summary>
    /// Grass tufts, flowers and bushes over the area, one object and mesh per chunk-sized square.
    /// bushDensity decides where bushes may grow (keep them out of clear ground).
    /// </summary>
    public void Cover(Transform parent, Vector2 min, Vector2 max, float chunk, int tuftsPerChunk, int bushesPerChunk, Func<float, float, float> density, Func<float, float, float> bushDensity)
    {
        PlantCover(parent, CoverPatches(min, max, chunk, tuftsPerChunk, bushesPerChunk, density, bushDensity));
        ShadeBushes(min, max, chunk, bushesPerChunk, bushDensity);
    }

    /// <summary>Adds to <see cref="Shadows"/> a shadow under each bush that <see cref="CoverPatches"/> plants over the same area.</summary>
    public void ShadeBushes(Vector2 min, Vector2 max, float chunk, int bushesPerChunk, Func<float, float, float> bushDensity)
    {
        if (Shadows == null)
        {
            return;
        }
        var columns = Steps(min.X, max.X, chunk);
        var rows = Steps(min.Y, max.Y, chunk);
        for (var index = 0; index < columns.Count * rows.Count; index++)
        {
            var lo = new Vector2(columns[index % columns.Count], rows[index / columns.Count]);
            foreach (var (x, z, size, _) in Bushes(index, lo, Vector2.Min(lo + new Vector2(chunk), max), bushesPerChunk, bushDensity))
            {
                Shadows.Add(x, z, 0.9f * size, 0.5f);
            }
        }
    }

    /// <summary>
    /// The meshes <see cref="Cover"/> plants, one per square in rows from min (null where nothing
    /// grows). The squares are independent, so they are built side by side on the thread pool; the
    /// density functions must therefore be safe to call from several threads.
    /// </summary>
    public Mesh?[] CoverPatches(Vector2 min, Vector2 max, float chunk, int tuftsPerChunk, int bushesPerChunk, Func<float, float, float> density, Func<float, float, float> bushDensity)
    {
        var columns = Steps(min.X, max.X, chunk);
        var rows = Steps(min.Y, max.Y, chunk);
        var patches = new Mesh?[columns.Count * rows.Count];
        Parallel.For(0, patches.Length, index =>
        {
            var lo = new Vector2(columns[index % columns.Count], rows[index / columns.Count]);
            var hi = Vector2.Min(lo + new Vector2(chunk), max);
            patches[index] = CoverPatch(index, lo, hi, tuftsPerChunk, bushesPerChunk, density, bushDensity);
        });
        return patches;
    }

    /// <summary>An object for each patch that has one, named by its square's index; the tint multiplies the plants' colours.</summary>
    public static void PlantCover(Transform parent, IReadOnlyList<Mesh?> patches, Color? tint = null)
    {
        var material = tint is { } t ? new Material(t) { doubleSided = true } : CoverMaterial;
        for (var index = 0; index < patches.Count; index++)
        {
            if (patches[index] is { } mesh)
            {
                GameObject.Create(mesh.name, Vector3.Zero, parent).AddComponent<MeshRenderer>(r =>
                {
                    r.mesh = mesh;
                    r.material = material;
                    r.isStatic = true;
                });
            }
        }
    }

    private Mesh? CoverPatch(int index, Vector2 lo, Vector2 hi, int tuftsPerChunk, int bushesPerChunk, Func<float, float, float> density, Func<float, float, float> bushDensity)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < tuftsPerChunk; i++)
        {
            var key = index * 100_003 + i;
            var (x, z) = Spot(key, 3000, lo, hi);
            if (Noise.Random01(key, seed + 11) >= density(x, z))
            {
                continue;
            }
            if (Thinning is { } thinning && !thinning.Keeps(key, seed, x, z))
            {
                continue;
            }
            var at = new Vector3(x, terrain.HeightAt(x, z) - 0.03f, z);
            var height = 0.3f + 0.4f * Noise.Random01(key, seed + 12);
            if (i % 14 == 0)
            {
                GroundCover.Flowers(b, at, key);
            }
            else if (Thinning is { } far && far.DistanceTo(x, z) > far.KeepAll)
            {
                GroundCover.GrassTuft(b, at, height, key, far, Untinted(terrain.ColorAt(x, z) * GroundLight), far.Fade(far.DistanceTo(x, z)));
            }
            else
            {
                GroundCover.GrassTuft(b, at, height, key);
            }
        }
        foreach (var (x, z, size, key) in Bushes(index, lo, hi, bushesPerChunk, bushDensity))
        {
            var far = Thinning is { } thinning && thinning.DistanceTo(x, z) > FarBushes;
            GroundCover.Bush(b, new Vector3(x, terrain.HeightAt(x, z) - 0.1f, z), size, key, far);
        }
        return b.VertexCount > 0 ? b.ToMesh($"Cover{index}") : null;
    }

    // Where the bushes of a patch grow, how large, and the key their shapes come from.
    private IEnumerable<(float X, float Z, float Size, int Key)> Bushes(int index, Vector2 lo, Vector2 hi, int bushesPerChunk, Func<float, float, float> bushDensity)
    {
        for (var i = 0; i < bushesPerChunk; i++)
        {
            var key = index * 100_003 + i;
            var (x, z) = Spot(key, 4000, lo, hi);
            if (Noise.Random01(key, seed + 13) < bushDensity(x, z))
            {
                yield return (x, z, 0.8f + 1.2f * Noise.Random01(key, seed + 14), key);
            }
        }
    }

    // A far tuft fades into the ground's colour before the habitat's cover tint multiplies it: divided out here, it matches the ground once tinted.
    private Color Untinted(Color ground)
    {
        var tint = terrain.Habitat.CoverTint;
        return new Color(ground.r / tint.r, ground.g / tint.g, ground.b / tint.b);
    }

    // The starts of the chunk-sized steps across [from, to), a step that would only cover rounding left out.
    private static List<float> Steps(float from, float to, float chunk)
    {
        var starts = new List<float>();
        for (var at = from; at < to - 0.01f; at += chunk)
        {
            starts.Add(at);
        }
        return starts;
    }

    private (float X, float Z) Spot(int i, int salt, Vector2 min, Vector2 max) =>
        (Mathf.LerpUnclamped(min.X, max.X, Noise.Random01(i, seed + salt)), Mathf.LerpUnclamped(min.Y, max.Y, Noise.Random01(i, seed + salt + 1)));
}
