using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Wildscope.Desktop;

/// <summary>
/// The small moving meshes a camera sees (the parts of every animal, the rifle's parts) merged into
/// a few streamed meshes each frame, one per surface look: placed, lit and tinted on the CPU, so a
/// herd is one draw instead of one per leg. A draw costs far more than placing a few hundred
/// vertices, most of all on software GL.
/// </summary>
internal sealed class DynamicBatch : IDisposable
{
    /// <summary>Meshes of at most this many vertices are merged; larger ones are drawn on their own.</summary>
    public const int MaxSourceVertices = 2048;

    private const int StreamVertices = 16384;
    private const int StreamIndices = 3 * StreamVertices;

    // Indexed by Look: unlit, fogged and double-sided as three bits.
    private readonly List<Member>[] _looks = [.. Enumerable.Range(0, 8).Select(_ => new List<Member>())];
    private readonly List<GpuMesh> _streams = [];
    private int _streamsUsed;

    /// <summary>Called once a frame: every stream may be refilled.</summary>
    public void BeginFrame() => _streamsUsed = 0;

    /// <summary>Takes a mesh for merging when it is small and flat; false when it must be drawn on its own.</summary>
    public bool TryAdd(GpuMesh mesh, Matrix4x4 world, RlColor tint, bool unlit, bool fogged, bool doubleSided, float distance)
    {
        if (mesh.Source is not { } source || !Matrix4x4.Invert(world, out var inverse))
        {
            return false;
        }
        _looks[Look(unlit, fogged, doubleSided)].Add(new Member(source, world, Matrix4x4.Transpose(inverse), tint, distance));
        return true;
    }

    /// <summary>Fills streams with what was added since the last flush, nearest first, and adds a draw for each.</summary>
    public void Flush(List<DrawItem> items)
    {
        for (var look = 0; look < _looks.Length; look++)
        {
            var members = _looks[look];
            if (members.Count == 0)
            {
                continue;
            }
            members.Sort(Member.NearestFirst);
            var stream = NextStream();
            int vertices = 0, indices = 0;
            var nearest = members[0].Distance;
            foreach (var member in members)
            {
                var source = member.Source;
                if (vertices + source.Positions.Length > stream.VertexCapacity || indices + source.Indices.Length > stream.IndexCapacity)
                {
                    items.Add(Finish(stream, vertices, indices, look, nearest));
                    stream = NextStream();
                    vertices = indices = 0;
                    nearest = member.Distance;
                }
                Place(source, member.World, member.NormalMatrix, member.Tint, stream.Positions[vertices..], stream.Normals[vertices..], stream.Colors[vertices..], stream.Indices[indices..], vertices);
                vertices += source.Positions.Length;
                indices += source.Indices.Length;
            }
            items.Add(Finish(stream, vertices, indices, look, nearest));
            members.Clear();
        }
    }

    public void Dispose()
    {
        foreach (var stream in _streams)
        {
            stream.Dispose();
        }
        _streams.Clear();
    }

    /// <summary>
    /// Writes a piece as it would be drawn at a world matrix (row vectors) with a tint: corners
    /// placed, normals turned by the normal matrix (the shader normalises them), colours tinted and
    /// indices moved past the vertices already written.
    /// </summary>
    internal static void Place(MeshPiece piece, in Matrix4x4 world, in Matrix4x4 normalMatrix, RlColor tint, Span<Vector3> positions, Span<Vector3> normals, Span<RlColor> colors, Span<ushort> indices, int firstVertex)
    {
        for (var i = 0; i < piece.Positions.Length; i++)
        {
            positions[i] = Vector3.Transform(piece.Positions[i], world);
            normals[i] = Vector3.TransformNormal(piece.Normals[i], normalMatrix);
            var c = piece.Colors[i];
            colors[i] = new RlColor(Tint(c.R, tint.R), Tint(c.G, tint.G), Tint(c.B, tint.B), Tint(c.A, tint.A));
        }
        for (var i = 0; i < piece.Indices.Length; i++)
        {
            indices[i] = (ushort)(piece.Indices[i] + firstVertex);
        }
    }

    private static byte Tint(byte value, byte tint) => (byte)((value * tint + 127) / 255);

    private static int Look(bool unlit, bool fogged, bool doubleSided) => (unlit ? 1 : 0) | (fogged ? 2 : 0) | (doubleSided ? 4 : 0);

    private static DrawItem Finish(GpuMesh stream, int vertices, int indices, int look, float nearest)
    {
        stream.Commit(vertices, indices);
        return new DrawItem(stream, Matrix4x4.Identity, RlColor.White, (look & 1) != 0, (look & 2) != 0, (look & 4) != 0, nearest);
    }

    /// <summary>A stream no draw of this frame has used yet; made when there is none.</summary>
    private GpuMesh NextStream()
    {
        if (_streamsUsed == _streams.Count)
        {
            _streams.Add(GpuMesh.Stream(StreamVertices, StreamIndices));
        }
        return _streams[_streamsUsed++];
    }

    private readonly record struct Member(MeshPiece Source, Matrix4x4 World, Matrix4x4 NormalMatrix, RlColor Tint, float Distance)
    {
        public static readonly Comparison<Member> NearestFirst = (x, y) => x.Distance.CompareTo(y.Distance);
    }
}
