using System.Runtime.CompilerServices;
using Wildscope.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Wildscope.Desktop;

/// <summary>GPU copies of engine meshes: uploaded on first use and again only when a mesh changes.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly ConditionalWeakTable<Mesh, Entry> _entries = [];
    private readonly List<Entry> _all = [];

    /// <summary>The uploaded mesh for this engine mesh, or null when it has no triangles.</summary>
    public RlMesh? Get(Mesh mesh)
    {
        if (_entries.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
            {
                return entry.Gpu;
            }
            Release(entry);
            _entries.Remove(mesh);
            _all.Remove(entry);
        }
        if (mesh.TriangleCount == 0 || mesh.vertices.Length == 0)
        {
            return null;
        }
        entry = new Entry { Version = mesh.Version, Gpu = Upload(mesh) };
        _entries.Add(mesh, entry);
        _all.Add(entry);
        return entry.Gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _all)
        {
            Release(entry);
        }
        _all.Clear();
        _entries.Clear();
    }

    private static void Release(Entry entry)
    {
        if (entry.Gpu is { } gpu)
        {
            Raylib_cs.Raylib.UnloadMesh(gpu);
        }
        entry.Gpu = null;
    }

    /// <summary>Expands the indexed mesh into plain triangles, which has no 65 535-vertex limit.</summary>
    private static RlMesh Upload(Mesh mesh)
    {
        var indices = mesh.triangles;
        var positions = mesh.vertices;
        var normals = mesh.normals.Length == positions.Length ? mesh.normals : null;
        var colors = mesh.colors.Length == positions.Length ? mesh.colors : null;
        var count = indices.Length - indices.Length % 3;
        var gpu = new RlMesh
        {
            VertexCount = count,
            TriangleCount = count / 3,
            Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(count * 4)),
        };
        for (var i = 0; i < count; i++)
        {
            var index = (uint)indices[i] < (uint)positions.Length ? indices[i] : 0;
            var p = positions[index];
            gpu.Vertices[i * 3] = p.X;
            gpu.Vertices[i * 3 + 1] = p.Y;
            gpu.Vertices[i * 3 + 2] = p.Z;
            var n = normals?[index] ?? FaceNormal(positions, indices, i - i % 3);
            gpu.Normals[i * 3] = n.X;
            gpu.Normals[i * 3 + 1] = n.Y;
            gpu.Normals[i * 3 + 2] = n.Z;
            var c = colors?[index] ?? Color.white;
            gpu.Colors[i * 4] = c.R8;
            gpu.Colors[i * 4 + 1] = c.G8;
            gpu.Colors[i * 4 + 2] = c.B8;
            gpu.Colors[i * 4 + 3] = c.A8;
        }
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static System.Numerics.Vector3 FaceNormal(System.Numerics.Vector3[] p, int[] idx, int first)
    {
        var a = p[Math.Clamp(idx[first], 0, p.Length - 1)];
        var b = p[Math.Clamp(idx[first + 1], 0, p.Length - 1)];
        var c = p[Math.Clamp(idx[first + 2], 0, p.Length - 1)];
        return Mathf.SafeNormalize(System.Numerics.Vector3.Cross(b - a, c - a));
    }

    private sealed class Entry
    {
        public int Version { get; init; }
        public RlMesh? Gpu { get; set; }
    }
}
