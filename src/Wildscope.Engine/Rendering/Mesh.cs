using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Triangle geometry in local space: positions, normals, per-vertex colours and indices. The host
/// uploads it to the GPU once and again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public string name { get; set; } = "Mesh";

    /// <summary>Rises on every change, so the host knows to upload again.</summary>
    public int Version { get; private set; }

    public Vector3[] vertices
    {
        get => _vertices;
        set
        {
            _vertices = value;
            Changed();
        }
    }

    public Vector3[] normals
    {
        get => _normals;
        set
        {
            _normals = value;
            Changed();
        }
    }

    public Color[] colors
    {
        get => _colors;
        set
        {
            _colors = value;
            Changed();
        }
    }

    /// <summary>Vertex indices, three per triangle, counter-clockwise seen from the front.</summary>
    public int[] triangles
    {
        get => _triangles;
        set
        {
            _triangles = value;
            Changed();
        }
    }

    /// <summary>The local-space box that holds every vertex.</summary>
    public (Vector3 Min, Vector3 Max) bounds { get; private set; }

    public int TriangleCount => _triangles.Length / 3;

    /// <summary>Smooth normals from the triangles that share each vertex.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
        {
            n[i] = Mathf.SafeNormalize(n[i]);
        }
        normals = n;
    }

    private void Changed()
    {
        Version++;
        if (_vertices.Length == 0)
        {
            bounds = (Vector3.Zero, Vector3.Zero);
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = (min, max);
    }
}
