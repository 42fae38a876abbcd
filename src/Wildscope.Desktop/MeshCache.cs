using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// GPU copies of engine meshes: uploaded on first use and again only when a mesh changes, freed
/// when the mesh is gone (see <see cref="MeshCopies{TCopy}"/>).
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly FlatMeshPacker _packer = new();
    private readonly MeshCopies<GpuMesh> _copies;

    public MeshCache() => _copies = new(Upload);

    /// <summary>The uploaded mesh for this engine mesh, or null when it has no triangles.</summary>
    public GpuMesh? Get(Mesh mesh) => _copies.Get(mesh);

    public void Dispose() => _copies.Dispose();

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
}
