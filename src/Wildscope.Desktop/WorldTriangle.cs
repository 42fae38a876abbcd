using System.Numerics;
using Wildscope.Engine;
using RlColor = Raylib_cs.Color;

namespace Wildscope.Desktop;

/// <summary>One triangle of an engine mesh as the GPU takes it: corners, their normals and colours.</summary>
internal readonly record struct WorldTriangle(Vector3 A, Vector3 B, Vector3 C, Vector3 NormalA, Vector3 NormalB, Vector3 NormalC, RlColor ColorA, RlColor ColorB, RlColor ColorC)
{
    /// <summary>All three corners share one normal and one colour, as every face the game's builder makes.</summary>
    public bool IsFlat => NormalA == NormalB && NormalB == NormalC && Same(ColorA, ColorB) && Same(ColorB, ColorC);

    public Vector3 Centroid => (A + B + C) / 3f;

    public void AddTo(FlatMeshPacker packer, bool flat)
    {
        if (flat)
        {
            packer.AddFlat(A, B, C, NormalA, ColorA);
        }
        else
        {
            packer.AddSmooth(A, B, C, NormalA, NormalB, NormalC, ColorA, ColorB, ColorC);
        }
    }

    /// <summary>
    /// The triangles of a mesh placed by a world matrix, their colours multiplied by a tint. Indices
    /// out of range read vertex 0; a mesh without normals gets face normals, without colours white.
    /// Filled into an array at once: the static merge reads hundreds of thousands on its workers.
    /// </summary>
    public static WorldTriangle[] Of(Mesh mesh, Matrix4x4 world, Color tint)
    {
        var positions = mesh.vertices;
        var indices = mesh.triangles;
        var normals = mesh.normals.Length == positions.Length ? mesh.normals : null;
        var colors = mesh.colors.Length == positions.Length ? mesh.colors : null;
        var placed = !world.IsIdentity;
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var triangles = new WorldTriangle[indices.Length / 3];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int ia = Index(indices[i], positions), ib = Index(indices[i + 1], positions), ic = Index(indices[i + 2], positions);
            var a = placed ? Vector3.Transform(positions[ia], world) : positions[ia];
            var b = placed ? Vector3.Transform(positions[ib], world) : positions[ib];
            var c = placed ? Vector3.Transform(positions[ic], world) : positions[ic];
            Vector3 na, nb, nc;
            if (normals != null)
            {
                // The shader normalises; placed normals are normalised here since the batch is drawn unplaced.
                na = placed ? Mathf.SafeNormalize(Vector3.TransformNormal(normals[ia], normalMatrix)) : normals[ia];
                nb = placed ? Mathf.SafeNormalize(Vector3.TransformNormal(normals[ib], normalMatrix)) : normals[ib];
                nc = placed ? Mathf.SafeNormalize(Vector3.TransformNormal(normals[ic], normalMatrix)) : normals[ic];
            }
            else
            {
                na = nb = nc = Mathf.SafeNormalize(Vector3.Cross(b - a, c - a));
            }
            triangles[i / 3] = new WorldTriangle(a, b, c, na, nb, nc, Tinted(colors, ia, tint), Tinted(colors, ib, tint), Tinted(colors, ic, tint));
        }
        return triangles;
    }

    private static int Index(int index, Vector3[] positions) => (uint)index < (uint)positions.Length ? index : 0;

    private static RlColor Tinted(Color[]? colors, int index, Color tint)
    {
        var c = colors?[index] ?? Color.white;
        var t = new Color(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a);
        return new RlColor(t.R8, t.G8, t.B8, t.A8);
    }

    private static bool Same(RlColor x, RlColor y) => x.R == y.R && x.G == y.G && x.B == y.B && x.A == y.A;
}
