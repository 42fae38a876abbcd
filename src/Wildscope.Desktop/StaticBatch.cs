using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// The static renderers merged into few GPU meshes: their triangles in world space with the
/// material's tint baked into the colours, grouped by layer and surface switches and by the square
/// cell of the ground each triangle lies over, so a camera culls and orders cells instead of objects.
/// Built again whenever a static renderer is enabled or disabled.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>Side of a cell in metres: small enough to cull what is behind the eye, large enough to keep draws few.</summary>
    public const float CellSize = 32f;

    /// <summary>Fewer triangles than this a cell on average, and the look's cells are made twice as wide.</summary>
    private const int MinTrianglesPerCell = 1024;

    private readonly List<Part> _parts = [];
    private RenderRegistry? _registry;
    private int _version;

    /// <summary>The merged meshes, each with what it is drawn with.</summary>
    public IReadOnlyList<Part> Parts => _parts;

    /// <summary>Whether the batch draws this renderer, so it is not drawn on its own too.</summary>
    public static bool Holds(MeshRenderer renderer, MeshCache meshes) =>
        renderer.isStatic && renderer.mesh is { } mesh && meshes.Get(mesh) is { Smooth: false };

    /// <summary>Merges the registry's static renderers again when their set has changed since the last call.</summary>
    public void Update(RenderRegistry registry, MeshCache meshes)
    {
        if (registry == _registry && registry.StaticVersion == _version)
        {
            return;
        }
        _registry = registry;
        _version = registry.StaticVersion;
        Clear();
        var looks = new Dictionary<Look, List<WorldTriangle>>();
        foreach (var renderer in registry.Renderers)
        {
            if (!Holds(renderer, meshes))
            {
                continue;
            }
            var material = renderer.material;
            var look = new Look(renderer.gameObject.layer, material.unlit, material.fogged, material.doubleSided);
            if (!looks.TryGetValue(look, out var triangles))
            {
                triangles = [];
                looks[look] = triangles;
            }
            triangles.AddRange(WorldTriangle.Of(renderer.mesh!, renderer.transform.localToWorldMatrix, material.color));
        }
        foreach (var (look, triangles) in looks)
        {
            Pack(look, triangles);
        }
    }

    /// <summary>Packs one look's triangles by cell, the cells widened until they hold enough triangles to be worth a draw each.</summary>
    private void Pack(Look look, List<WorldTriangle> triangles)
    {
        var size = CellSize;
        var cells = new Dictionary<(int X, int Z), FlatMeshPacker>();
        while (true)
        {
            cells.Clear();
            foreach (var triangle in triangles)
            {
                cells.TryAdd(Cell(triangle.Centroid, size), null!);
            }
            if (cells.Count <= 1 || triangles.Count / cells.Count >= MinTrianglesPerCell)
            {
                break;
            }
            size *= 2f;
        }
        foreach (var triangle in triangles)
        {
            var cell = Cell(triangle.Centroid, size);
            if (cells[cell] is not { } packer)
            {
                packer = new FlatMeshPacker();
                cells[cell] = packer;
            }
            packer.AddFlat(triangle.A, triangle.B, triangle.C, triangle.NormalA, triangle.ColorA);
        }
        foreach (var packer in cells.Values)
        {
            if (GpuMesh.Upload(packer.Finish(), smooth: false) is { } gpu)
            {
                _parts.Add(new Part(gpu, look.Layer, look.Unlit, look.Fogged, look.DoubleSided));
            }
        }
    }

    private static (int X, int Z) Cell(Vector3 point, float size) => ((int)MathF.Floor(point.X / size), (int)MathF.Floor(point.Z / size));

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var part in _parts)
        {
            part.Mesh.Dispose();
        }
        _parts.Clear();
    }

    /// <summary>One merged mesh: layer bits for the camera's culling mask and the surface switches.</summary>
    internal sealed record Part(GpuMesh Mesh, int Layer, bool Unlit, bool Fogged, bool DoubleSided)
    {
        public int LayerBits => 1 << Layer;
    }

    private readonly record struct Look(int Layer, bool Unlit, bool Fogged, bool DoubleSided);
}
