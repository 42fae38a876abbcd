using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// The static renderers merged into few GPU meshes: their triangles in world space with the
/// material's tint baked into the colours, grouped by layer and surface switches and by the square
/// cell of the ground each triangle lies over, so a camera culls and orders cells instead of objects.
/// Merging runs on a worker thread whenever a static renderer is enabled or disabled; until it is
/// done the renderers it will hold are drawn one by one, so no frame of a running scene waits for it.
/// The last few merges stay uploaded: a scene whose static scenery is one of them (the same world
/// built again for the next mission) takes its meshes over as they are, with no merge and no upload.
/// A scene's scenery can also be prepared ahead of its load, while a loading screen shows: merged on
/// a worker and uploaded a slice a frame, it is kept like the others, so the scene finds it ready.
/// </summary>
internal sealed class StaticBatch : IDisposable
{
    /// <summary>Side of a cell in metres: small enough to cull what is behind the eye, large enough to keep draws few.</summary>
    public const float CellSize = 16f;

    /// <summary>Merges kept uploaded for the scenes that come back (the hunt after the menu and the loading screen).</summary>
    private const int KeptMerges = 3;

    private static readonly List<Part> NoParts = [];

    /// <summary>What a loading frame spends at most uploading a prepared merge, so the screen keeps moving.</summary>
    private static readonly TimeSpan PreparedSlice = TimeSpan.FromMilliseconds(4);

    // Most recently used last; the current one is among them.
    private readonly List<Kept> _kept = [];
    private Kept? _current;
    private HashSet<MeshRenderer> _held = [];
    private StaticMerge? _merging;
    private StaticMerge? _preparing;
    private RenderRegistry? _registry;
    private int _version;

    /// <summary>The merged meshes, each with what it is drawn with.</summary>
    public IReadOnlyList<Part> Parts => _current?.Parts ?? NoParts;

    /// <summary>Whether the batch draws this renderer, so it is not drawn on its own too.</summary>
    public bool Holds(MeshRenderer renderer) => _held.Contains(renderer);

    /// <summary>
    /// Starts merging the static renderers of a scene about to load (built apart from the scene shown,
    /// and taken down after this call) unless a kept merge already has their scenery.
    /// </summary>
    public void Prepare(IReadOnlyList<MeshRenderer> scenery)
    {
        var sources = Sources(scenery, keepRenderers: false);
        if (sources.Count == 0 || _kept.Exists(kept => SameScenery(kept.From, sources)) || (_preparing != null && SameScenery(_preparing.From, sources)))
        {
            return;
        }
        _preparing?.Dispose();
        _preparing = new StaticMerge(sources);
    }

    /// <summary>
    /// Called before each frame is drawn: when the set of static renderers has changed, takes a kept
    /// or prepared merge of the same scenery into use or starts merging again, and takes a finished
    /// merge into use (uploading it) once it is current; uploads a slice of a prepared merge.
    /// </summary>
    public void Update(RenderRegistry registry)
    {
        if (registry != _registry || registry.StaticVersion != _version)
        {
            Switch(registry);
        }
        if (_merging != null && _merging.Upload(TimeSpan.MaxValue))
        {
            Use(new Kept(_merging.Merged(), _merging.Parts));
            _merging = null;
            Trim();
        }
        if (_preparing != null && _preparing.Upload(PreparedSlice))
        {
            // Kept, not used: its scene takes it over when it loads.
            _kept.Add(new Kept(_preparing.Merged(), _preparing.Parts));
            _preparing = null;
            Trim();
        }
    }

    /// <summary>Frees every kept merge and what a merge under way has uploaded; its worker touches no GPU state.</summary>
    public void Dispose()
    {
        foreach (var kept in _kept)
        {
            Free(kept.Parts);
        }
        _kept.Clear();
        _merging?.Dispose();
        _preparing?.Dispose();
        _merging = null;
        _preparing = null;
        _current = null;
        _held = [];
    }

    internal static void Free(List<Part> parts)
    {
        foreach (var part in parts)
        {
            part.Mesh.Dispose();
        }
    }

    private void Switch(RenderRegistry registry)
    {
        _registry = registry;
        _version = registry.StaticVersion;
        _current = null;
        _held = [];
        _merging?.Dispose();
        _merging = null;
        var sources = Sources(registry.Renderers, keepRenderers: true);
        var match = _kept.FindLastIndex(kept => SameScenery(kept.From, sources));
        if (match >= 0)
        {
            var kept = _kept[match];
            _kept.RemoveAt(match);
            Use(kept with { From = [.. sources.Select((source, i) => source with { Merged = kept.From[i].Merged })] });
            Log.Debug($"Static scenery of {sources.Count} renderers drawn from a kept merge");
        }
        else if (_preparing != null && SameScenery(_preparing.From, sources))
        {
            // The scene came before its prepared merge was up: the merge carries on as this scene's.
            _merging = _preparing;
            _preparing = null;
            _merging.Retarget(sources);
            Log.Debug($"Static scenery of {sources.Count} renderers takes over the merge prepared for it");
        }
        else if (sources.Count > 0)
        {
            _merging = new StaticMerge(sources);
        }
    }

    private void Use(Kept kept)
    {
        _kept.Add(kept);
        _current = kept;
        _held = [.. kept.From.Where(source => source.Merged && source.Renderer != null).Select(source => source.Renderer!)];
    }

    /// <summary>Frees the least recently used merges beyond the kept number; the current one is among the most recent.</summary>
    private void Trim()
    {
        while (_kept.Count > KeptMerges)
        {
            Free(_kept[0].Parts);
            _kept.RemoveAt(0);
        }
    }

    /// <summary>Whether two lists of static renderers draw the same triangles: the same meshes (or equal ones) at the same places, tints and looks.</summary>
    internal static bool SameScenery(IReadOnlyList<Source> a, IReadOnlyList<Source> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }
        for (var i = 0; i < a.Count; i++)
        {
            var (x, y) = (a[i], b[i]);
            if (x.World != y.World || x.Tint != y.Tint || x.Look != y.Look || !SameMesh(x, y))
            {
                return false;
            }
        }
        return true;
    }

    // Meshes shared between builds are the same object; one built again (the far mountains) is compared by content.
    private static bool SameMesh(Source x, Source y) =>
        ReferenceEquals(x.Mesh, y.Mesh)
            ? x.MeshVersion == y.MeshVersion
            : x.Mesh.vertices.AsSpan().SequenceEqual(y.Mesh.vertices) && x.Mesh.colors.AsSpan().SequenceEqual(y.Mesh.colors) && x.Mesh.triangles.AsSpan().SequenceEqual(y.Mesh.triangles);

    /// <summary>
    /// What the worker needs of each static renderer, read on the main thread; the renderers of
    /// scenery prepared ahead are not kept, as they are taken down once read.
    /// </summary>
    internal static List<Source> Sources(IReadOnlyList<MeshRenderer> renderers, bool keepRenderers)
    {
        var sources = new List<Source>();
        foreach (var renderer in renderers)
        {
            if (renderer.isStatic && renderer.mesh is { TriangleCount: > 0 } mesh)
            {
                var material = renderer.material;
                var look = new Look(renderer.gameObject.layer, material.unlit, material.fogged, material.doubleSided, material.shadow);
                sources.Add(new Source(keepRenderers ? renderer : null, mesh, mesh.Version, renderer.transform.localToWorldMatrix, material.color, look));
            }
        }
        return sources;
    }

    /// <summary>One merged mesh: layer bits for the camera's culling mask and the surface switches.</summary>
    internal sealed record Part(GpuMesh Mesh, int Layer, bool Unlit, bool Fogged, bool DoubleSided, bool Shadow)
    {
        public int LayerBits => 1 << Layer;
    }

    internal readonly record struct Look(int Layer, bool Unlit, bool Fogged, bool DoubleSided, bool Shadow);

    /// <summary>
    /// A static renderer as the merge reads it (without the renderer for scenery prepared ahead);
    /// Merged tells, once merged, that its triangles went in.
    /// </summary>
    internal sealed record Source(MeshRenderer? Renderer, Mesh Mesh, int MeshVersion, Matrix4x4 World, Color Tint, Look Look, bool Merged = false);

    /// <summary>A merge uploaded, with the renderers it was made from (or, taken over, those of the scene now drawn).</summary>
    private sealed record Kept(List<Source> From, List<Part> Parts);
}
