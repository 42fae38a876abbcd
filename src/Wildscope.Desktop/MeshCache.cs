using System.Numerics;
using System.Runtime.CompilerServices;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>GPU copies of engine meshes: uploaded on first use and again only when a mesh changes.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly ConditionalWeakTable<Mesh, Entry> _entries = [];
    private readonly List<Entry> _all = [];
    private readonly FlatMeshPacker _packer = new();

    /// <summary>The uploaded mesh for this engine mesh, or null when it has no triangles.</summary>
    public GpuMesh? Get(Mesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
            {
                return entry.Gpu;
            }
            entry.Gpu?.Dispose();
            _entries.Remove(mesh);
            _all.Remove(entry);
        }
        entry = new Entry { Version = mesh.Version, Gpu = Upload(mesh) };
        _entries.Add(mesh, entry);
        _all.Add(entry);
        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _all)
        {
            entry.Gpu?.Dispose();
        }
        _all.Clear();
        _entries.Clear();
    }

    /// <summary>
    /// Every corner gets a vertex of its own: quick to build, which matters on the first frames,
    /// and right for both shaders. Static scenery is drawn merged and shared by <see cref="StaticBatch"/>.
    /// </summary>
    private GpuMesh? Upload(Mesh mesh)
    {
        if (mesh.TriangleCount == 0 || mesh.vertices.Length == 0)
        {
            return null;
        }
        var flat = true;
        foreach (var triangle in WorldTriangle.Of(mesh, Matrix4x4.Identity, Color.white))
        {
            flat &= triangle.IsFlat;
            triangle.AddTo(_packer, flat: false);
        }
        return GpuMesh.Upload(_packer.Finish(), smooth: !flat, keepUpTo: DynamicBatch.MaxSourceVertices);
    }

    private sealed class Entry
    {
        public int Version { get; init; }
        public GpuMesh? Gpu { get; init; }
    }
}
