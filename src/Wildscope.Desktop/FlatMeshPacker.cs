using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Wildscope.Desktop;

/// <summary>
/// Packs triangles into <see cref="MeshPiece"/>s of at most <see cref="MaxVertices"/> vertices. A
/// flat triangle shares corner vertices with its neighbours and keeps its normal and colour on its
/// last vertex, the one the lit shader's flat inputs take them from, so a grid needs about one
/// vertex per triangle instead of three. A smooth triangle (corners that differ) shares a corner
/// only with one of the same point, normal and colour (a smooth grid's neighbours).
/// </summary>
internal sealed class FlatMeshPacker
{
    /// <summary>raylib indexes meshes with 16-bit numbers.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private readonly int _maxVertices;
    private readonly List<MeshPiece> _pieces = [];
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<RlColor> _colors = [];
    private readonly List<ushort> _indices = [];
    private readonly Dictionary<Vector3, int> _anyAt = [];
    private readonly Dictionary<Vector3, int> _unclaimedAt = [];
    private readonly Dictionary<Vector3, int> _claimedAt = [];
    private readonly Dictionary<(Vector3, Vector3, uint), int> _smoothAt = [];
    private Vector3 _min = new(float.MaxValue);
    private Vector3 _max = new(float.MinValue);

    public FlatMeshPacker(int maxVertices = MaxVertices) => _maxVertices = Math.Max(3, maxVertices);

    /// <summary>Triangles added so far.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>Adds a triangle whose corners share one normal and colour, counter-clockwise seen from the front.</summary>
    public void AddFlat(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, RlColor color)
    {
        Reserve();
        // A corner already carrying this very normal and colour serves again (the two halves of a
        // flat quad share one); otherwise any corner no triangle has claimed yet can carry them.
        var last = Carries(c, normal, color, out var lastVertex) ? 2
            : Carries(a, normal, color, out lastVertex) ? 0
            : Carries(b, normal, color, out lastVertex) ? 1
            : -1;
        if (last < 0)
        {
            last = _unclaimedAt.TryGetValue(c, out lastVertex) ? 2
                : _unclaimedAt.TryGetValue(a, out lastVertex) ? 0
                : _unclaimedAt.TryGetValue(b, out lastVertex) ? 1
                : -1;
            var corner = last switch
            {
                0 => a,
                1 => b,
                _ => c,
            };
            if (last < 0)
            {
                last = 2;
                lastVertex = NewVertex(c, normal, color);
                _anyAt.TryAdd(c, lastVertex);
            }
            else
            {
                _unclaimedAt.Remove(corner);
                _normals[lastVertex] = normal;
                _colors[lastVertex] = color;
            }
            _claimedAt[corner] = lastVertex;
        }
        // Turning the corners round keeps the winding and puts the claimed corner last.
        var (first, second) = last switch
        {
            0 => (b, c),
            1 => (c, a),
            _ => (a, b),
        };
        _indices.Add((ushort)Shared(first, normal, color));
        _indices.Add((ushort)Shared(second, normal, color));
        _indices.Add((ushort)lastVertex);
        TriangleCount++;
    }

    /// <summary>Adds a triangle whose corners each keep their own normal and colour.</summary>
    public void AddSmooth(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, RlColor ca, RlColor cb, RlColor cc)
    {
        Reserve();
        _indices.Add((ushort)SmoothVertex(a, na, ca));
        _indices.Add((ushort)SmoothVertex(b, nb, cb));
        _indices.Add((ushort)SmoothVertex(c, nc, cc));
        TriangleCount++;
    }

    private int SmoothVertex(Vector3 position, Vector3 normal, RlColor color)
    {
        var key = (position, normal, (uint)(color.R | color.G << 8 | color.B << 16 | color.A << 24));
        if (!_smoothAt.TryGetValue(key, out var vertex))
        {
            vertex = NewVertex(position, normal, color);
            _smoothAt[key] = vertex;
        }
        return vertex;
    }

    /// <summary>The pieces of everything added; the packer starts empty again.</summary>
    public List<MeshPiece> Finish()
    {
        Flush();
        var pieces = new List<MeshPiece>(_pieces);
        _pieces.Clear();
        TriangleCount = 0;
        return pieces;
    }

    /// <summary>Starts a new piece when one more triangle could pass the vertex limit.</summary>
    private void Reserve()
    {
        if (_positions.Count + 3 > _maxVertices)
        {
            Flush();
        }
    }

    private void Flush()
    {
        if (_indices.Count > 0)
        {
            _pieces.Add(new MeshPiece([.. _positions], [.. _normals], [.. _colors], [.. _indices], _min, _max));
        }
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
        _anyAt.Clear();
        _unclaimedAt.Clear();
        _claimedAt.Clear();
        _smoothAt.Clear();
        _min = new Vector3(float.MaxValue);
        _max = new Vector3(float.MinValue);
    }

    /// <summary>Whether the last triangle to claim a vertex at this point gave it this normal and colour.</summary>
    private bool Carries(Vector3 position, Vector3 normal, RlColor color, out int vertex) =>
        _claimedAt.TryGetValue(position, out vertex) && _normals[vertex] == normal && ColorsMatch(_colors[vertex], color);

    private static bool ColorsMatch(RlColor x, RlColor y) => x.R == y.R && x.G == y.G && x.B == y.B && x.A == y.A;

    /// <summary>A vertex at this point whose normal and colour do not matter; a new unclaimed one when there is none.</summary>
    private int Shared(Vector3 position, Vector3 normal, RlColor color)
    {
        if (_anyAt.TryGetValue(position, out var vertex))
        {
            return vertex;
        }
        vertex = NewVertex(position, normal, color);
        _anyAt[position] = vertex;
        _unclaimedAt[position] = vertex;
        return vertex;
    }

    private int NewVertex(Vector3 position, Vector3 normal, RlColor color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _min = Vector3.Min(_min, position);
        _max = Vector3.Max(_max, position);
        return _positions.Count - 1;
    }
}
