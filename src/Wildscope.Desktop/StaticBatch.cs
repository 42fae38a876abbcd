using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// The static renderers merged into few GPU meshes: their triangles in world space with the
/// material's tint baked into the colours, grouped by layer and surface switches and by the square
/// cell of the ground each triangle lies over, so a camera culls and orders cells instead of objects.
/// Merging runs on a worker thread whenever a static renderer is enabled or disabled; until it is
/// done the renderers it will hold are drawn one by one, so no frame waits for it.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>Side of a cell in metres: small enough to cull what is behind the eye, large enough to keep draws few.</summary>
    public const float CellSize = 16f;

    /// <summary>Cell sides tried, each twice the last: 16 m to 512 m, wider than the world.</summary>
    private const int Levels = 6;

    /// <summary>A cell holding fewer triangles than this is merged into the next wider one.</summary>
    private const int MinTrianglesPerCell = 1024;

    private readonly List<Part> _parts = [];
    private HashSet<MeshRenderer> _held = [];
    private Task<Merged>? _merging;
    private RenderRegistry? _registry;
    private int _version;

    /// <summary>The merged meshes, each with what it is drawn with.</summary>
    public IReadOnlyList<Part> Parts => _parts;

    /// <summary>Whether the batch draws this renderer, so it is not drawn on its own too.</summary>
    public bool Holds(MeshRenderer renderer) => _held.Contains(renderer);

    /// <summary>
    /// Called before each frame is drawn: starts merging again when the set of static renderers has
    /// changed, and takes a finished merge into use (uploading it) once it is current.
    /// </summary>
    public void Update(RenderRegistry registry)
    {
        if (registry != _registry || registry.StaticVersion != _version)
        {
            _registry = registry;
            _version = registry.StaticVersion;
            Clear();
            var sources = Sources(registry);
            _merging = sources.Count > 0 ? Task.Run(() => Merge(sources)) : null;
        }
        if (_merging is { IsCompleted: true } done)
        {
            _merging = null;
            var merged = done.Result;
            foreach (var (look, pieces) in merged.Cells)
            {
                if (GpuMesh.Upload(pieces, smooth: false) is { } gpu)
                {
                    _parts.Add(new Part(gpu, look.Layer, look.Unlit, look.Fogged, look.DoubleSided));
                }
            }
            _held = merged.Held;
        }
    }

    /// <summary>Frees the merged meshes; a merge still running is dropped (it touches no GPU state).</summary>
    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var part in _parts)
        {
            part.Mesh.Dispose();
        }
        _parts.Clear();
        _held = [];
    }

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
                sources.Add(new Source(renderer, mesh, renderer.transform.localToWorldMatrix, material.color, look));
            }
        }
        return sources;
    }

    /// <summary>Runs on the worker: only flat meshes are merged; smooth ones stay drawn on their own.</summary>
    private static Merged Merge(List<Source> sources)
    {
        var looks = new Dictionary<Look, List<WorldTriangle>>();
        var held = new HashSet<MeshRenderer>();
        foreach (var source in sources)
        {
            var triangles = WorldTriangle.Of(source.Mesh, source.World, source.Tint).ToList();
            if (!triangles.TrueForAll(t => t.IsFlat))
            {
                continue;
            }
            if (!looks.TryGetValue(source.Look, out var all))
            {
                all = [];
                looks[source.Look] = all;
            }
            all.AddRange(triangles);
            held.Add(source.Renderer);
        }
        var cells = new List<(Look, List<MeshPiece>)>();
        foreach (var (look, triangles) in looks)
        {
            foreach (var pieces in Pack(triangles, MinTrianglesPerCell))
            {
                cells.Add((look, pieces));
            }
        }
        return new Merged(cells, held);
    }

    /// <summary>
    /// One look's triangles by cell: each triangle goes to the smallest cell around it (from
    /// <see cref="CellSize"/> up, doubling) that holds enough triangles to be worth a draw, so dense
    /// grass by the stand is cut finely enough for the view to cull what is behind it while sparse
    /// scenery far off shares few draws.
    /// </summary>
    private static IEnumerable<List<MeshPiece>> Pack(List<WorldTriangle> triangles, int minPerCell)
    {
        var counts = new Dictionary<(int Level, int X, int Z), int>();
        foreach (var triangle in triangles)
        {
            for (var level = 0; level < Levels; level++)
            {
                var key = Cell(triangle.Centroid, level);
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }
        var packers = new Dictionary<(int Level, int X, int Z), FlatMeshPacker>();
        foreach (var triangle in triangles)
        {
            var key = Cell(triangle.Centroid, 0);
            for (var level = 1; level < Levels && counts[key] < minPerCell; level++)
            {
                key = Cell(triangle.Centroid, level);
            }
            if (!packers.TryGetValue(key, out var packer))
            {
                packer = new FlatMeshPacker();
                packers[key] = packer;
            }
            packer.AddFlat(triangle.A, triangle.B, triangle.C, triangle.NormalA, triangle.ColorA);
        }
        return packers.Values.Select(packer => packer.Finish());
    }

    private static (int Level, int X, int Z) Cell(Vector3 point, int level)
    {
        var size = CellSize * (1 << level);
        return (level, (int)MathF.Floor(point.X / size), (int)MathF.Floor(point.Z / size));
    }

    /// <summary>One merged mesh: layer bits for the camera's culling mask and the surface switches.</summary>
    internal sealed record Part(GpuMesh Mesh, int Layer, bool Unlit, bool Fogged, bool DoubleSided)
    {
        public int LayerBits => 1 << Layer;
    }

    private readonly record struct Look(int Layer, bool Unlit, bool Fogged, bool DoubleSided);

    private sealed record Source(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 World, Color Tint, Look Look);

    private sealed record Merged(List<(Look Look, List<MeshPiece> Pieces)> Cells, HashSet<MeshRenderer> Held);
}
