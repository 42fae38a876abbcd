using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Builds flat-shaded low-poly meshes from primitives: every triangle gets its own three vertices
/// and its face normal, which gives the faceted look of the game's models.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];

    /// <summary>A transform applied to everything added after it is set (identity by default).</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;

    /// <summary>Adds one triangle, counter-clockwise seen from the front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, Placement);
        b = Vector3.Transform(b, Placement);
        c = Vector3.Transform(c, Placement);
        Face(a, b, c, Mathf.SafeNormalize(Vector3.Cross(b - a, c - a)), color);
    }

    /// <summary>
    /// Adds a quad a-b-c-d as one flat facet: both halves take the normal of the whole, so the
    /// renderer can light them from one shared corner.
    /// </summary>
    public void Facet(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        a = Vector3.Transform(a, Placement);
        b = Vector3.Transform(b, Placement);
        c = Vector3.Transform(c, Placement);
        d = Vector3.Transform(d, Placement);
        var n = Mathf.SafeNormalize(Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a));
        Face(a, b, c, n, color);
        Face(a, c, d, n, color);
    }

    private void Face(Vector3 a, Vector3 b, Vector3 c, Vector3 n, Color color)
    {
        _positions.Add(a);
        _positions.Add(b);
        _positions.Add(c);
        _normals.Add(n);
        _normals.Add(n);
        _normals.Add(n);
        _colors.Add(color);
        _colors.Add(color);
        _colors.Add(color);
    }

    /// <summary>Adds a quad a-b-c-d, counter-clockwise seen from the front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>Adds an axis-aligned box around a centre.</summary>
    public void Box(Vector3 center, Vector3 size, Color color)
    {
        var h = size / 2f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color);
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color);
        Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), color);
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color);
    }

    /// <summary>Adds a frustum (a cylinder when the radii match, a cone when the top radius is 0) along +Y from a base centre.</summary>
    public void Frustum(Vector3 baseCenter, float height, float bottomRadius, float topRadius, int segments, Color color, bool caps = true)
    {
        segments = Math.Max(3, segments);
        var top = baseCenter + new Vector3(0, height, 0);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, -MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, -MathF.Sin(a1));
            var b0 = baseCenter + d0 * bottomRadius;
            var b1 = baseCenter + d1 * bottomRadius;
            var t0 = top + d0 * topRadius;
            var t1 = top + d1 * topRadius;
            if (topRadius > 0f)
            {
                Quad(b0, b1, t1, t0, color);
                if (caps)
                {
                    Triangle(top, t0, t1, color);
                }
            }
            else
            {
                Triangle(b0, b1, top, color);
            }
            if (caps && bottomRadius > 0f)
            {
                Triangle(baseCenter, b1, b0, color);
            }
        }
    }

    /// <summary>Adds a low-poly sphere (an ellipsoid when radii differ).</summary>
    public void Sphere(Vector3 center, Vector3 radii, int rings, int segments, Color color)
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        Vector3 P(int ring, int seg)
        {
            var theta = MathF.PI * ring / rings;
            var phi = MathF.Tau * seg / segments;
            var dir = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), -MathF.Sin(theta) * MathF.Sin(phi));
            return center + dir * radii;
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = P(r, s);
                var b = P(r + 1, s);
                var c = P(r + 1, s + 1);
                var d = P(r, s + 1);
                if (r > 0)
                {
                    Triangle(a, b, d, color);
                }
                if (r < rings - 1)
                {
                    Triangle(b, c, d, color);
                }
            }
        }
    }

    /// <summary>The mesh built so far.</summary>
    public Mesh ToMesh(string name)
    {
        var indices = new int[_positions.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = i;
        }
        return new Mesh
        {
            name = name,
            vertices = [.. _positions],
            normals = [.. _normals],
            colors = [.. _colors],
            triangles = indices,
        };
    }
}
