using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// A grid of ground heights in an object's local space: cellsX × cellsZ square cells of cellSize
/// metres from a corner at origin. Each cell is split into two triangles along its diagonal from the
/// (x, z + 1) corner to the (x + 1, z) one, so a collider and a mesh split the same way from the
/// same height function agree vertex for vertex and face for face.
/// </summary>
public sealed class HeightField
{
    private const float EdgeTolerance = 1e-5f;

    private readonly float[] _heights;
    private readonly float[] _cellMax;

    /// <summary>A field from vertex heights, (cellsX + 1) per row and (cellsZ + 1) rows, z rising row by row.</summary>
    public HeightField(int cellsX, int cellsZ, float cellSize, Vector3 origin, float[] heights)
    {
        this.cellsX = Math.Max(1, cellsX);
        this.cellsZ = Math.Max(1, cellsZ);
        this.cellSize = float.IsFinite(cellSize) && cellSize > 0f ? cellSize : 1f;
        this.origin = Mathf.IsFinite(origin) ? origin : Vector3.Zero;
        var count = (this.cellsX + 1) * (this.cellsZ + 1);
        _heights = new float[count];
        minHeight = float.PositiveInfinity;
        maxHeight = float.NegativeInfinity;
        for (var i = 0; i < count; i++)
        {
            var h = i < heights.Length && float.IsFinite(heights[i]) ? heights[i] : this.origin.Y;
            _heights[i] = h;
            minHeight = MathF.Min(minHeight, h);
            maxHeight = MathF.Max(maxHeight, h);
        }
        _cellMax = new float[this.cellsX * this.cellsZ];
        for (var z = 0; z < this.cellsZ; z++)
        {
            for (var x = 0; x < this.cellsX; x++)
            {
                _cellMax[z * this.cellsX + x] = MathF.Max(MathF.Max(Vertex(x, z), Vertex(x + 1, z)), MathF.Max(Vertex(x, z + 1), Vertex(x + 1, z + 1)));
            }
        }
    }

    public int cellsX { get; }

    public int cellsZ { get; }

    /// <summary>Edge of one cell in metres.</summary>
    public float cellSize { get; }

    /// <summary>The corner of cell (0, 0); its y is added to every height.</summary>
    public Vector3 origin { get; }

    public float minHeight { get; }

    public float maxHeight { get; }

    /// <summary>
    /// Samples a height function at every vertex: the function takes the vertex's x and z and
    /// returns its height above origin.y.
    /// </summary>
    public static HeightField FromFunction(int cellsX, int cellsZ, float cellSize, Vector3 origin, Func<float, float, float> height)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var heights = new float[(cellsX + 1) * (cellsZ + 1)];
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                heights[z * (cellsX + 1) + x] = origin.Y + height(origin.X + x * cellSize, origin.Z + z * cellSize);
            }
        }
        return new HeightField(cellsX, cellsZ, cellSize, origin, heights);
    }

    /// <summary>The local box around the field.</summary>
    public Bounds localBounds => Bounds.FromMinMax(
        new Vector3(origin.X, minHeight, origin.Z),
        new Vector3(origin.X + cellsX * cellSize, maxHeight, origin.Z + cellsZ * cellSize));

    /// <summary>The surface height and face normal at a local point; false outside the grid.</summary>
    public bool TryGetHeight(float x, float z, out float height, out Vector3 normal)
    {
        var u = (x - origin.X) / cellSize;
        var v = (z - origin.Z) / cellSize;
        if (!(u >= 0f && v >= 0f && u <= cellsX && v <= cellsZ))
        {
            height = 0f;
            normal = Vector3.UnitY;
            return false;
        }
        var ix = Math.Min((int)u, cellsX - 1);
        var iz = Math.Min((int)v, cellsZ - 1);
        var fu = u - ix;
        var fv = v - iz;
        float dx, dz;
        if (fu + fv <= 1f)
        {
            // The triangle at the cell's low corner.
            var h0 = Vertex(ix, iz);
            dx = Vertex(ix + 1, iz) - h0;
            dz = Vertex(ix, iz + 1) - h0;
            height = h0 + dx * fu + dz * fv;
        }
        else
        {
            var h1 = Vertex(ix + 1, iz + 1);
            dx = h1 - Vertex(ix, iz + 1);
            dz = h1 - Vertex(ix + 1, iz);
            height = h1 - dx * (1f - fu) - dz * (1f - fv);
        }
        normal = Vector3.Normalize(new Vector3(-dx, cellSize, -dz));
        return true;
    }

    /// <summary>The first downward crossing of a local ray (unit direction) through the surface, within maxDistance.</summary>
    internal bool Raycast(Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        var inv = new Vector3(1f / d.X, 1f / d.Y, 1f / d.Z);
        float t0 = 0f, t1 = maxDistance;
        if (!localBounds.Expanded(EdgeTolerance).ClipRay(o, inv, ref t0, ref t1))
        {
            return false;
        }
        var start = o + d * t0;
        var ix = Math.Clamp((int)MathF.Floor((start.X - origin.X) / cellSize), 0, cellsX - 1);
        var iz = Math.Clamp((int)MathF.Floor((start.Z - origin.Z) / cellSize), 0, cellsZ - 1);
        var walk = new GridWalk(origin.X, origin.Z, cellSize, o, d, inv, ix, iz, t0);
        while (true)
        {
            var leave = MathF.Min(walk.Leave, t1);
            var lowest = MathF.Min(o.Y + d.Y * walk.Enter, o.Y + d.Y * leave);
            if (lowest <= _cellMax[walk.Z * cellsX + walk.X] + EdgeTolerance && HitCell(walk.X, walk.Z, o, d, maxDistance, out distance, out normal))
            {
                return true;
            }
            if (leave >= t1)
            {
                return false;
            }
            walk.Step();
            if (walk.X < 0 || walk.Z < 0 || walk.X >= cellsX || walk.Z >= cellsZ)
            {
                return false;
            }
        }
    }

    private float Vertex(int x, int z) => _heights[z * (cellsX + 1) + x];

    private Vector3 Point(int x, int z) => new(origin.X + x * cellSize, Vertex(x, z), origin.Z + z * cellSize);

    private bool HitCell(int ix, int iz, Vector3 o, Vector3 d, float maxDistance, out float distance, out Vector3 normal)
    {
        var a = Point(ix, iz + 1);
        var b = Point(ix + 1, iz + 1);
        var c = Point(ix + 1, iz);
        var low = Point(ix, iz);
        var hitA = HitTriangle(a, b, c, o, d, out var ta, out var na);
        var hitB = HitTriangle(a, c, low, o, d, out var tb, out var nb);
        if (hitB && (!hitA || tb < ta))
        {
            (ta, na, hitA) = (tb, nb, true);
        }
        distance = ta;
        normal = na;
        return hitA && ta <= maxDistance;
    }

    /// <summary>One-sided: only rays coming down onto the upward face count.</summary>
    private static bool HitTriangle(Vector3 v0, Vector3 v1, Vector3 v2, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        t = 0f;
        normal = Vector3.UnitY;
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        if (det <= 1e-12f)
        {
            return false;
        }
        var s = o - v0;
        var u = Vector3.Dot(s, p) / det;
        if (u < -EdgeTolerance || u > 1f + EdgeTolerance)
        {
            return false;
        }
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(d, q) / det;
        if (v < -EdgeTolerance || u + v > 1f + EdgeTolerance)
        {
            return false;
        }
        t = Vector3.Dot(e2, q) / det;
        if (t < 0f)
        {
            return false;
        }
        normal = Vector3.Normalize(Vector3.Cross(e1, e2));
        return true;
    }
}
