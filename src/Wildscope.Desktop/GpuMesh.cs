using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Wildscope.Desktop;

/// <summary>Geometry uploaded to the GPU: one raylib mesh per piece, drawn flat or smooth.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private GpuMesh(RlMesh[] pieces, bool smooth, Vector3 min, Vector3 max)
    {
        Pieces = pieces;
        Smooth = smooth;
        Min = min;
        Max = max;
        TriangleCount = pieces.Sum(p => p.TriangleCount);
    }

    public RlMesh[] Pieces { get; }

    /// <summary>Corners differ in normal or colour, so it needs the shader that blends them.</summary>
    public bool Smooth { get; }

    public int TriangleCount { get; }

    /// <summary>The box around every vertex, in the space the pieces were packed in.</summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>Uploads packed pieces; null when there are none.</summary>
    public static GpuMesh? Upload(List<MeshPiece> pieces, bool smooth)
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
        return new GpuMesh(uploaded, smooth, min, max);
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
