using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Wildscope.Desktop;

/// <summary>
/// Geometry uploaded to the GPU: one raylib mesh per piece, drawn flat or smooth; or a stream, one
/// mesh whose contents are rewritten every frame.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private GpuMesh(RlMesh[] pieces, bool smooth, Vector3 min, Vector3 max, MeshPiece? source)
    {
        Pieces = pieces;
        Smooth = smooth;
        Min = min;
        Max = max;
        Source = source;
        TriangleCount = pieces.Sum(p => p.TriangleCount);
    }

    public RlMesh[] Pieces { get; }

    /// <summary>Corners differ in normal or colour, so it needs the shader that blends them.</summary>
    public bool Smooth { get; }

    public int TriangleCount { get; private set; }

    /// <summary>The packed triangles kept in memory, for a small flat mesh that may be merged into a stream.</summary>
    public MeshPiece? Source { get; }

    /// <summary>Room in a stream: its vertices and indices.</summary>
    public int VertexCapacity => Pieces[0].VertexCount;

    public int IndexCapacity { get; private init; }

    /// <summary>A stream's vertices, normals, colours and indices in memory, written before <see cref="Commit"/>.</summary>
    public Span<Vector3> Positions => new(Pieces[0].Vertices, VertexCapacity);

    public Span<Vector3> Normals => new(Pieces[0].Normals, VertexCapacity);

    public Span<Raylib_cs.Color> Colors => new(Pieces[0].Colors, VertexCapacity);

    public Span<ushort> Indices => new(Pieces[0].Indices, IndexCapacity);

    /// <summary>The box around every vertex, in the space the pieces were packed in.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>
    /// Uploads packed pieces; null when there are none. A single flat piece of at most
    /// keepUpTo vertices also stays in memory as the <see cref="Source"/>.
    /// </summary>
    public static GpuMesh? Upload(List<MeshPiece> pieces, bool smooth, int keepUpTo = 0)
    {
        if (pieces.Count == 0)
        {
            return null;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var uploaded = new RlMesh[pieces.Count];
        for (var i = 0; i < pieces.Count; i++)
        {
            uploaded[i] = Upload(pieces[i]);
            min = Vector3.Min(min, pieces[i].Min);
            max = Vector3.Max(max, pieces[i].Max);
        }
        var source = !smooth && pieces.Count == 1 && pieces[0].Positions.Length <= keepUpTo ? pieces[0] : null;
        return new GpuMesh(uploaded, smooth, min, max, source);
    }

    /// <summary>An empty flat mesh with room for this many vertices and indices, uploaded for rewriting.</summary>
    public static GpuMesh Stream(int vertexCapacity, int indexCapacity)
    {
        var triangles = indexCapacity / 3;
        var gpu = new RlMesh
        {
            VertexCount = vertexCapacity,
            TriangleCount = triangles,
            Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vertexCapacity * sizeof(Vector3))),
            Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vertexCapacity * sizeof(Vector3))),
            Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(vertexCapacity * 4)),
            Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(triangles * 3 * sizeof(ushort))),
        };
        Raylib_cs.Raylib.UploadMesh(ref gpu, true);
        var stream = new GpuMesh([gpu], smooth: false, Vector3.Zero, Vector3.Zero, source: null) { IndexCapacity = triangles * 3 };
        stream.Commit(0, 0);
        return stream;
    }

    /// <summary>Sends a stream's first vertices and indices to the GPU; only they are drawn.</summary>
    public void Commit(int vertexCount, int indexCount)
    {
        ref var gpu = ref Pieces[0];
        if (vertexCount > 0 && indexCount > 0)
        {
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexVertices, gpu.Vertices, vertexCount * sizeof(Vector3), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexNormals, gpu.Normals, vertexCount * sizeof(Vector3), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexColors, gpu.Colors, vertexCount * 4, 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(gpu, RlMesh.VboIdIndexIndices, gpu.Indices, indexCount * sizeof(ushort), 0);
        }
        gpu.TriangleCount = indexCount / 3;
        TriangleCount = gpu.TriangleCount;
    }

    public void Dispose()
    {
        foreach (var piece in Pieces)
        {
            Raylib_cs.Raylib.UnloadMesh(piece);
        }
    }

    private static RlMesh Upload(MeshPiece piece)
    {
        var count = piece.Positions.Length;
        var gpu = new RlMesh
        {
            VertexCount = count,
            TriangleCount = piece.TriangleCount,
            Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * sizeof(Vector3))),
            Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(count * 4)),
            Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(piece.Indices.Length * sizeof(ushort))),
        };
        piece.Positions.CopyTo(new Span<Vector3>(gpu.Vertices, count));
        piece.Normals.CopyTo(new Span<Vector3>(gpu.Normals, count));
        piece.Colors.CopyTo(new Span<Raylib_cs.Color>(gpu.Colors, count));
        piece.Indices.CopyTo(new Span<ushort>(gpu.Indices, piece.Indices.Length));
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
