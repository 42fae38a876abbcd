using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// The static renderers merged into few GPU meshes: their triangles in world space with the
/// material's tint baked into the colours, grouped by layer and surface switches and by the square
/// cell of the ground each triangle lies over, so a camera culls and orders cells instead of objects.
/// Merging runs on a worker thread whenever a static renderer is enabled or disabled; until it is
/// done the renderers it will hold are drawn one by one, so no frame of a running scene waits for it.
/// The last few merges stay uploaded: a scene whose static scenery is one of them (the same world
/// built again for the next mission) takes its meshes over as they are, with no merge and no upload.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>Side of a cell in metres: small enough to cull what is behind the eye, large enough to keep draws few.</summary>
    public const float CellSize = 16f;

    /// <summary>Cell sides tried, each twice the last: 16 m to 512 m, wider than the world.</summary>
    private const int Levels = 6;

    /// <summary>A cell holding fewer triangles than this is merged into the next wider one.</summary>
    private const int MinTrianglesPerCell = 1024;

    /// <summary>Merges kept uploaded for the scenes that come back (the hunt after the menu and the loading screen).</summary>
    private const int KeptMerges = 3;

    private static readonly List<Part> NoParts = [];

    // Most recently used last; the current one is among them.
    private readonly List<Kept> _kept = [];
    private Kept? _current;
    private HashSet<MeshRenderer> _held = [];
    private Task<Merged>? _merging;
    private RenderRegistry? _registry;
    private int _version;

    /// <summary>The merged meshes, each with what it is drawn with.</summary>
    public IReadOnlyList<Part> Parts => _current?.Parts ?? NoParts;

    /// <summary>Whether the batch draws this renderer, so it is not drawn on its own too.</summary>
    public bool Holds(MeshRenderer renderer) => _held.Contains(renderer);

    /// <summary>
    /// Called before each frame is drawn: when the set of static renderers has changed, takes a kept
    /// merge of the same scenery into use or starts merging again, and takes a finished merge into
    /// use (uploading it) once it is current.
    /// </summary>
    public void Update(RenderRegistry registry)
    {
        if (registry != _registry || registry.StaticVersion != _version)
        {
            _registry = registry;
            _version = registry.StaticVersion;
            _current = null;
            _held = [];
            _merging = null;
            var sources = Sources(registry);
            var match = _kept.FindLastIndex(kept => SameScenery(kept.From, sources));
            if (match >= 0)
            {
                var kept = _kept[match];
                _kept.RemoveAt(match);
                Use(kept with { From = [.. sources.Select((source, i) => source with { Merged = kept.From[i].Merged })] });
                return;
            }
            _merging = sources.Count > 0 ? Task.Run(() => Merge(sources)) : null;
        }
        if (_merging is { IsCompleted: true } done)
        {
            _merging = null;
            var merged = done.Result;
            var parts = new List<Part>();
            foreach (var (look, pieces) in merged.Cells)
            {
                if (GpuMesh.Upload(pieces, smooth: false) is { } gpu)
                {
                    parts.Add(new Part(gpu, look.Layer, look.Unlit, look.Fogged, look.DoubleSided));
                }
            }
            Use(new Kept(merged.Sources, parts));
            while (_kept.Count > KeptMerges)
            {
                Free(_kept[0]);
                _kept.RemoveAt(0);
            }
        }
    }

    public void Prepare(IReadOnlyList<MeshRenderer> scenery)
    {
    }

    /// <summary>Frees every kept merge; a merge still running is dropped (it touches no GPU state).</summary>
    public void Dispose()
    {
        foreach (var kept in _kept)
        {
            Free(kept);
        }
        _kept.Clear();
        _current = null;
        _held = [];
    }

    private void Use(Kept kept)
    {
        _kept.Add(kept);
        _current = kept;
        _held = [.. kept.From.Where(source => source.Merged).Select(source => source.Renderer)];
    }

    private static void Free(Kept kept)
    {
        foreach (var part in kept.Parts)
        {
            part.Mesh.Dispose();
        }
    }

    /// <summary>Whether two lists of static renderers draw the same triangles: the same meshes (or equal ones) at the same places, tints and looks.</summary>
    internal static bool SameScenery(IReadOnlyList<Source> a, IReadOnlyList<Source> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }
        for (var i = 0; i < a.Count; i++)
        {
            var (x, y) = (a[i], b[i]);
            if (x.World != y.World || x.Tint != y.Tint || x.Look != y.Look || !SameMesh(x, y))
            {
                return false;
            }
        }
        return true;
    }

    // Meshes shared between builds are the same object; one built again (the far mountains) is compared by content.
    private static bool SameMesh(Source x, Source y) =>
        ReferenceEquals(x.Mesh, y.Mesh)
            ? x.MeshVersion == y.MeshVersion
            : x.Mesh.vertices.AsSpan().SequenceEqual(y.Mesh.vertices) && x.Mesh.colors.AsSpan().SequenceEqual(y.Mesh.colors) && x.Mesh.triangles.AsSpan().SequenceEqual(y.Mesh.triangles);

    /// <summary>What the worker needs of each static renderer, read on the main thread.</summary>
    private static List<Source> Sources(RenderRegistry registry)
    {
        var sources = new List<Source>();
        foreach (var renderer in registry.Renderers)
        {
            if (renderer.isStatic && renderer.mesh is { TriangleCount: > 0 } mesh)
            {
                var material = renderer.material;
                var look = new Look(renderer.gameObject.layer, material.unlit, material.fogged, material.doubleSided);
                sources.Add(new Source(renderer, mesh, mesh.Version, renderer.transform.localToWorldMatrix, material.color, look));
            }
        }
        return sources;
    }

    /// <summary>
    /// Runs on the worker, spread over the thread pool (each source, then each look, on its own):
    /// only flat meshes are merged; smooth ones stay drawn on their own.
    /// </summary>
    private static Merged Merge(List<Source> sources)
    {
        var triangles = new List<WorldTriangle>?[sources.Count];
        Parallel.For(0, sources.Count, i =>
        {
            var all = WorldTriangle.Of(sources[i].Mesh, sources[i].World, sources[i].Tint).ToList();
            triangles[i] = all.TrueForAll(t => t.IsFlat) ? all : null;
        });
        var looks = new Dictionary<Look, List<WorldTriangle>>();
        var merged = new List<Source>(sources.Count);
        for (var i = 0; i < sources.Count; i++)
        {
            merged.Add(sources[i] with { Merged = triangles[i] != null });
            if (triangles[i] is not { } flat)
            {
                continue;
            }
            if (!looks.TryGetValue(sources[i].Look, out var all))
            {
                all = [];
                looks[sources[i].Look] = all;
            }
            all.AddRange(flat);
        }
        var byLook = looks.ToList();
        var packed = new List<List<MeshPiece>>[byLook.Count];
        Parallel.For(0, byLook.Count, i => packed[i] = [.. Pack(byLook[i].Value, MinTrianglesPerCell)]);
        var cells = new List<(Look, List<MeshPiece>)>();
        for (var i = 0; i < byLook.Count; i++)
        {
            cells.AddRange(packed[i].Select(pieces => (byLook[i].Key, pieces)));
        }
        return new Merged(cells, merged);
    }

    /// <summary>
    /// One look's triangles by cell: each triangle goes to the smallest cell around it (from
    /// <see cref="CellSize"/> up, doubling) that holds enough triangles to be worth a draw, so dense
    /// grass by the stand is cut finely enough for the view to cull what is behind it while sparse
    /// scenery far off shares few draws.
    /// </summary>
    private static IEnumerable<List<MeshPiece>> Pack(List<WorldTriangle> triangles, int minPerCell)
    {
        // Every triangle of a smallest cell goes the same way, so the choice is made once per smallest
        // cell; a wider cell's count is the sum of the smallest ones inside it.
        var smallest = new Dictionary<(int X, int Z), List<int>>();
        for (var i = 0; i < triangles.Count; i++)
        {
            var centre = triangles[i].Centroid;
            var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (!smallest.TryGetValue(key, out var members))
            {
                members = [];
                smallest[key] = members;
            }
            members.Add(i);
        }
        var counts = new Dictionary<(int Level, int X, int Z), int>();
        foreach (var ((x, z), members) in smallest)
        {
            for (var level = 0; level < Levels; level++)
            {
                var key = (level, x >> level, z >> level);
                counts[key] = counts.GetValueOrDefault(key) + members.Count;
            }
        }
        var cells = new Dictionary<(int Level, int X, int Z), List<int>>();
        foreach (var ((x, z), members) in smallest)
        {
            var level = 0;
            while (level + 1 < Levels && counts[(level, x >> level, z >> level)] < minPerCell)
            {
                level++;
            }
            var key = (level, x >> level, z >> level);
            if (!cells.TryGetValue(key, out var cell))
            {
                cell = [];
                cells[key] = cell;
            }
            cell.AddRange(members);
        }
        return cells.Values.AsParallel().AsOrdered().Select(members =>
        {
            var packer = new FlatMeshPacker();
            foreach (var i in members)
            {
                var t = triangles[i];
                packer.AddFlat(t.A, t.B, t.C, t.NormalA, t.ColorA);
            }
            return packer.Finish();
        }).ToList();
    }

    /// <summary>One merged mesh: layer bits for the camera's culling mask and the surface switches.</summary>
    internal sealed record Part(GpuMesh Mesh, int Layer, bool Unlit, bool Fogged, bool DoubleSided)
    {
        public int LayerBits => 1 << Layer;
    }

    internal readonly record struct Look(int Layer, bool Unlit, bool Fogged, bool DoubleSided);

    /// <summary>A static renderer as the merge reads it; Merged tells, once merged, whether its triangles went in (flat ones only).</summary>
    internal sealed record Source(MeshRenderer Renderer, Mesh Mesh, int MeshVersion, Matrix4x4 World, Color Tint, Look Look, bool Merged = false);

    private sealed record Merged(List<(Look Look, List<MeshPiece> Pieces)> Cells, List<Source> Sources);

    /// <summary>A merge uploaded, with the renderers it was made from (or, taken over, those of the scene now drawn).</summary>
    private sealed record Kept(List<Source> From, List<Part> Parts);
}
