using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// The broad phase: colliders binned by their bounds into square columns of the ground plane.
/// Rays walk the columns they cross, nearest first; region queries read the columns they cover.
/// Colliders too wide for a few columns (the terrain) sit in a short list that every query reads.
/// </summary>
internal sealed class ColliderGrid
{
    /// <summary>Column width in metres: a few characters or trees across.</summary>
    public const float CellSize = 8f;

    private const int MaxCellsPerCollider = 64;
    private const int MaxCellsPerQuery = 1024;

    /// <summary>Room for the columns a landscape fills with scenery and more: the map never grows while characters roam (a scene of trees fills some 600).</summary>
    private const int CellRoom = 2048;

    /// <summary>A new column's room: a few characters' colliders side by side.</summary>
    private const int CellListRoom = 16;

    private readonly Dictionary<long, List<Collider>> _cells = new(CellRoom);

    /// <summary>Spare lists made up front: a group of characters on the move needs a few dozen more columns than the scenery holds.</summary>
    private const int SpareRoom = 256;

    /// <summary>Lists of cells that emptied, for the next cell something enters: characters roam into new columns all the time.</summary>
    private readonly Stack<List<Collider>> _spareCells = new(SpareRoom * 2);

    public ColliderGrid()
    {
        for (var i = 0; i < SpareRoom; i++)
        {
            _spareCells.Push(new List<Collider>(CellListRoom));
        }
    }
    private readonly List<Collider> _large = [];
    private Bounds _extent;
    private bool _hasExtent;

    /// <summary>Puts a collider in the cells of its cached bounds, moving it only when they changed.</summary>
    public void Place(Collider collider)
    {
        var b = collider.CachedBounds;
        var span = SpanOf(b);
        if (span.CellCount > MaxCellsPerCollider || span.CellCount <= 0)
        {
            span = span with { Large = true };
        }
        if (span.SameCells(collider.Span))
        {
            Grow(b);
            return;
        }
        Remove(collider);
        if (span.Large)
        {
            _large.Add(collider);
        }
        else
        {
            for (var z = span.MinZ; z <= span.MaxZ; z++)
            {
                for (var x = span.MinX; x <= span.MaxX; x++)
                {
                    Cell(x, z, create: true)!.Add(collider);
                }
            }
        }
        collider.Span = span;
        Grow(b);
    }

    public void Remove(Collider collider)
    {
        var span = collider.Span;
        if (!span.Placed)
        {
            return;
        }
        if (span.Large)
        {
            _large.Remove(collider);
        }
        else
        {
            for (var z = span.MinZ; z <= span.MaxZ; z++)
            {
                for (var x = span.MinX; x <= span.MaxX; x++)
                {
                    if (Cell(x, z, create: false) is { } list && list.Remove(collider) && list.Count == 0)
                    {
                        // An empty column leaves the map, its list kept for reuse, so moving colliders allocate nothing once warm.
                        _cells.Remove(Key(x, z));
                        _spareCells.Push(list);
                    }
                }
            }
        }
        collider.Span = default;
    }

    /// <summary>Adds every collider whose bounds meet the box, once each.</summary>
    public void Query(Bounds box, int stamp, List<Collider> results)
    {
        foreach (var c in _large)
        {
            Consider(c, box, stamp, results);
        }
        var span = SpanOf(box);
        if (span.CellCount > MaxCellsPerQuery || span.CellCount <= 0)
        {
            foreach (var list in _cells.Values)
            {
                foreach (var c in list)
                {
                    Consider(c, box, stamp, results);
                }
            }
            return;
        }
        for (var z = span.MinZ; z <= span.MaxZ; z++)
        {
            for (var x = span.MinX; x <= span.MaxX; x++)
            {
                if (Cell(x, z, create: false) is { } list)
                {
                    foreach (var c in list)
                    {
                        Consider(c, box, stamp, results);
                    }
                }
            }
        }
    }

    /// <summary>Hands the visitor every collider in the columns the ray crosses, nearest column first, until its limit.</summary>
    public void Ray<T>(Vector3 origin, Vector3 direction, Vector3 inverse, int stamp, ref T visitor) where T : struct, IRayVisitor
    {
        foreach (var c in _large)
        {
            if (c.QueryStamp != stamp)
            {
                c.QueryStamp = stamp;
                visitor.Visit(c);
            }
        }
        var t0 = 0f;
        var t1 = visitor.Limit;
        if (!_hasExtent || !_extent.ClipRay(origin, inverse, ref t0, ref t1))
        {
            return;
        }
        var start = origin + direction * t0;
        var walk = new GridWalk(0f, 0f, CellSize, origin, direction, inverse, Floor(start.X), Floor(start.Z), t0);
        while (walk.Enter <= visitor.Limit && walk.Enter <= t1)
        {
            if (Cell(walk.X, walk.Z, create: false) is { } list)
            {
                foreach (var c in list)
                {
                    if (c.QueryStamp != stamp)
                    {
                        c.QueryStamp = stamp;
                        visitor.Visit(c);
                    }
                }
            }
            walk.Step();
        }
    }

    private static void Consider(Collider c, Bounds box, int stamp, List<Collider> results)
    {
        if (c.QueryStamp == stamp)
        {
            return;
        }
        c.QueryStamp = stamp;
        if (c.CachedBounds.Intersects(box))
        {
            results.Add(c);
        }
    }

    private static int Floor(float v) => (int)Math.Clamp(MathF.Floor(v / CellSize), -1e6f, 1e6f);

    private static GridSpan SpanOf(Bounds b) =>
        new(Floor(b.min.X), Floor(b.min.Z), Floor(b.max.X), Floor(b.max.Z), Placed: true, Large: false);

    private void Grow(Bounds b)
    {
        _extent = _hasExtent ? _extent.Union(b) : b;
        _hasExtent = true;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    private List<Collider>? Cell(int x, int z, bool create)
    {
        var key = Key(x, z);
        if (_cells.TryGetValue(key, out var list))
        {
            return list;
        }
        if (!create)
        {
            return null;
        }
        list = _spareCells.Count > 0 ? _spareCells.Pop() : new List<Collider>(CellListRoom);
        _cells[key] = list;
        return list;
    }
}
