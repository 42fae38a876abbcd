using System.Diagnostics;
using Wildscope.Engine;
using static Wildscope.Desktop.StaticBatch;

namespace Wildscope.Desktop;

/// <summary>
/// One merge of static renderers under way: their triangles packed into cells on worker threads,
/// then the cells uploaded on the main thread, all at once or a slice of time a frame.
/// </summary>
internal sealed class StaticMerge : IDisposable
{
    /// <summary>Cell sides tried, each twice the last: 16 m to 512 m, wider than the world.</summary>
    private const int Levels = 6;

    /// <summary>A cell holding fewer triangles than this is merged into the next wider one.</summary>
    private const int MinTrianglesPerCell = 1024;

    private readonly Task<Result> _work;
    private int _next;

    /// <summary>Starts merging on the thread pool.</summary>
    public StaticMerge(List<Source> sources)
    {
        From = sources;
        _work = Task.Run(() => Build(sources));
    }

    /// <summary>The renderers merged, in the order they were read.</summary>
    public List<Source> From { get; private set; }

    /// <summary>The cells uploaded so far.</summary>
    public List<Part> Parts { get; } = [];

    /// <summary>Hands the merge to another list of renderers with the same scenery (the scene that was prepared for).</summary>
    public void Retarget(List<Source> sources) => From = sources;

    /// <summary>
    /// Once the worker is done, uploads cells until the budget is spent (at least one a call);
    /// true when every cell is up.
    /// </summary>
    public bool Upload(TimeSpan budget)
    {
        if (!_work.IsCompleted)
        {
            return false;
        }
        var cells = _work.Result.Cells;
        var start = Stopwatch.GetTimestamp();
        while (_next < cells.Count)
        {
            var ((look, smooth), pieces) = cells[_next++];
            if (GpuMesh.Upload(pieces, smooth) is { } gpu)
            {
                Parts.Add(new Part(gpu, look.Layer, look.Unlit, look.Fogged, look.DoubleSided, look.Shadow));
            }
            if (Stopwatch.GetElapsedTime(start) >= budget)
            {
                break;
            }
        }
        return _next == cells.Count;
    }

    /// <summary>The renderers, each marked as merged; once the worker is done.</summary>
    public List<Source> Merged() => [.. From.Select(source => source with { Merged = true })];

    /// <summary>Frees what was uploaded; a worker still running is dropped (it touches no GPU state).</summary>
    public void Dispose() => Free(Parts);

    /// <summary>
    /// Runs on the worker, spread over the thread pool (each source, then each look, on its own):
    /// a mesh whose corners all share their face's normal and colour goes with the flat ones of its
    /// look, any other (the smooth ground, soft shadows) with the smooth ones, drawn blended.
    /// </summary>
    private static Result Build(List<Source> sources)
    {
        var start = Stopwatch.GetTimestamp();
        var triangles = new WorldTriangle[sources.Count][];
        var keys = new (Look, bool)[sources.Count];
        Parallel.For(0, sources.Count, i =>
        {
            triangles[i] = WorldTriangle.Of(sources[i].Mesh, sources[i].World, sources[i].Tint);
            keys[i] = (sources[i].Look, !Array.TrueForAll(triangles[i], t => t.IsFlat));
        });
        var placed = Stopwatch.GetTimestamp();
        // Each look's lists sized first, so gathering hundreds of thousands of triangles copies each once.
        var sizes = new Dictionary<(Look, bool), int>();
        for (var i = 0; i < sources.Count; i++)
        {
            sizes[keys[i]] = sizes.GetValueOrDefault(keys[i]) + triangles[i].Length;
        }
        var looks = sizes.ToDictionary(size => size.Key, size => new List<WorldTriangle>(size.Value));
        for (var i = 0; i < sources.Count; i++)
        {
            looks[keys[i]].AddRange(triangles[i]);
        }
        var byLook = looks.ToList();
        var grouped = Stopwatch.GetTimestamp();
        var packed = new List<List<MeshPiece>>[byLook.Count];
        Parallel.For(0, byLook.Count, i => packed[i] = [.. Pack(byLook[i].Value, MinTrianglesPerCell, smooth: byLook[i].Key.Item2)]);
        var cells = new List<((Look, bool), List<MeshPiece>)>();
        for (var i = 0; i < byLook.Count; i++)
        {
            cells.AddRange(packed[i].Select(pieces => (byLook[i].Key, pieces)));
        }
        Log.Debug($"Static merge: {sources.Count} renderers, {byLook.Sum(look => look.Value.Count)} triangles in {cells.Count} cells; placed in {Ms(start, placed)} ms, grouped in {Ms(placed, grouped)} ms, packed in {Ms(grouped, Stopwatch.GetTimestamp())} ms");
        return new Result(cells);
    }

    private static string Ms(long from, long to) => Stopwatch.GetElapsedTime(from, to).TotalMilliseconds.ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// One look's triangles by cell: each triangle goes to the smallest cell around it (from
    /// <see cref="CellSize"/> up, doubling) that holds enough triangles to be worth a draw, so dense
    /// grass by the stand is cut finely enough for the view to cull what is behind it while sparse
    /// scenery far off shares few draws.
    /// </summary>
    private static IEnumerable<List<MeshPiece>> Pack(List<WorldTriangle> triangles, int minPerCell, bool smooth)
    {
        // Every triangle of a smallest cell goes the same way, so the choice is made once per smallest
        // cell; a wider cell's count is the sum of the smallest ones inside it.
        var smallest = new Dictionary<(int X, int Z), List<int>>();
        for (var i = 0; i < triangles.Count; i++)
        {
            var centre = triangles[i].Centroid;
            var key = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (!smallest.TryGetValue(key, out var members))
            {
                members = [];
                smallest[key] = members;
            }
            members.Add(i);
        }
        var counts = new Dictionary<(int Level, int X, int Z), int>();
        foreach (var ((x, z), members) in smallest)
        {
            for (var level = 0; level < Levels; level++)
            {
                var key = (level, x >> level, z >> level);
                counts[key] = counts.GetValueOrDefault(key) + members.Count;
            }
        }
        var cells = new Dictionary<(int Level, int X, int Z), List<int>>();
        foreach (var ((x, z), members) in smallest)
        {
            var level = 0;
            while (level + 1 < Levels && counts[(level, x >> level, z >> level)] < minPerCell)
            {
                level++;
            }
            var key = (level, x >> level, z >> level);
            if (!cells.TryGetValue(key, out var cell))
            {
                cell = [];
                cells[key] = cell;
            }
            cell.AddRange(members);
        }
        return cells.Values.AsParallel().AsOrdered().Select(members =>
        {
            var packer = new FlatMeshPacker();
            foreach (var i in members)
            {
                triangles[i].AddTo(packer, flat: !smooth);
            }
            return packer.Finish();
        }).ToList();
    }

    private sealed record Result(List<((Look Look, bool Smooth) Key, List<MeshPiece> Pieces)> Cells);
}
