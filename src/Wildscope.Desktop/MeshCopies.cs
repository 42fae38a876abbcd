using System.Runtime.CompilerServices;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// A copy of each engine mesh, made on first use and again when the mesh changes, and freed once
/// the mesh itself is gone: a mission's meshes are dropped with its scene, and their GPU copies must
/// not outlive them. The copies are freed on the thread that asks for copies (the one holding the
/// GPU context), at the next upload after the collector has taken their meshes.
/// </summary>
internal sealed class MeshCopies<TCopy>(Func<Mesh, TCopy?> upload) : IDisposable
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<Mesh, Entry> _entries = [];
    private readonly List<Entry> _all = [];

    /// <summary>The copy of this mesh, or null when the upload makes none (a mesh with no triangles).</summary>
    public TCopy? Get(Mesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
            {
                return entry.Copy;
            }
            entry.Copy?.Dispose();
            _entries.Remove(mesh);
            _all.Remove(entry);
        }
        FreeCollected();
        entry = new Entry(new WeakReference<Mesh>(mesh), mesh.Version, upload(mesh));
        _entries.Add(mesh, entry);
        _all.Add(entry);
        return entry.Copy;
    }

    public void Dispose()
    {
        foreach (var entry in _all)
        {
            entry.Copy?.Dispose();
        }
        _all.Clear();
        _entries.Clear();
    }

    private void FreeCollected()
    {
        _all.RemoveAll(entry =>
        {
            if (entry.Mesh.TryGetTarget(out _))
            {
                return false;
            }
            entry.Copy?.Dispose();
            return true;
        });
    }

    private sealed record Entry(WeakReference<Mesh> Mesh, int Version, TCopy? Copy);
}
