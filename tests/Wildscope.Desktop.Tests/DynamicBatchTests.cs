using System.Numerics;
using Wildscope.Desktop;
using Wildscope.Engine;
using RlColor = Raylib_cs.Color;

namespace Wildscope.Desktop.Tests;

public class DynamicBatchTests
{
    /// <summary>A wedge of four faces in two colours, packed as the renderer packs a moving mesh.</summary>
    private static (Mesh Mesh, MeshPiece Piece) Wedge()
    {
        var mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), new(0, 0, 0)],
            colors = [Color.red, Color.red, Color.red, Color.red, new Color(0.2f, 0.6f, 0.4f), new Color(0.2f, 0.6f, 0.4f), new Color(0.2f, 0.6f, 0.4f), new Color(0.2f, 0.6f, 0.4f)],
            triangles = [0, 2, 1, 0, 1, 3, 4, 5, 6, 7, 3, 2],
        };
        mesh.RecalculateNormals();
        var packer = new FlatMeshPacker();
        foreach (var triangle in WorldTriangle.Of(mesh, Matrix4x4.Identity, Color.white))
        {
            triangle.AddTo(packer, flat: false);
        }
        return (mesh, Assert.Single(packer.Finish()));
    }

    public static TheoryData<string> Placements => ["identity", "turned, stretched and moved", "mirrored"];

    private static Matrix4x4 World(string placement) => placement switch
    {
        "identity" => Matrix4x4.Identity,
        "turned, stretched and moved" => Matrix4x4.CreateScale(1f, 2.5f, 0.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(30f, 2f, -12f),
        _ => Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-4f, 0f, 9f),
    };

    /// <summary>
    /// A merged copy must look like the mesh drawn on its own at its matrix: the same corners, normals
    /// pointing the same way (the shader normalises), the tint multiplied in, and indices that land
    /// on this copy's vertices when others were written before it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placed_copy_matches_the_mesh_drawn_at_its_matrix(string placement)
    {
        var (mesh, piece) = Wedge();
        var world = World(placement);
        Assert.True(Matrix4x4.Invert(world, out var inverse));
        var tint = new RlColor(200, 100, 50, 255);
        const int before = 5;
        var count = piece.Positions.Length;
        var positions = new Vector3[before + count];
        var normals = new Vector3[before + count];
        var colors = new RlColor[before + count];
        var indices = new ushort[piece.Indices.Length];

        DynamicBatch.Place(piece, world, Matrix4x4.Transpose(inverse), tint, positions.AsSpan(before), normals.AsSpan(before), colors.AsSpan(before), indices, before);

        var expected = WorldTriangle.Of(mesh, world, new Color(200 / 255f, 100 / 255f, 50 / 255f)).ToList();
        Assert.Equal(expected.Count, indices.Length / 3);
        for (var t = 0; t < expected.Count; t++)
        {
            var e = expected[t];
            var (a, b, c) = (indices[3 * t], indices[3 * t + 1], indices[3 * t + 2]);
            Assert.All(new[] { a, b, c }, i => Assert.InRange(i, before, before + count - 1));
            AssertNear(e.A, positions[a]);
            AssertNear(e.B, positions[b]);
            AssertNear(e.C, positions[c]);
            // The shader lights a flat face from its last corner.
            AssertNear(e.NormalC, Vector3.Normalize(normals[c]));
            Assert.InRange(colors[c].R - e.ColorC.R, -1, 1);
            Assert.InRange(colors[c].G - e.ColorC.G, -1, 1);
            Assert.InRange(colors[c].B - e.ColorC.B, -1, 1);
            Assert.Equal(e.ColorC.A, colors[c].A);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
