using System.Numerics;
using Wildscope.Desktop;
using RlColor = Raylib_cs.Color;

namespace Wildscope.Desktop.Tests;

public class FlatMeshPackerTests
{
    /// <summary>
    /// A grid of flat quads, each face with its own normal and colour, or (facets) each quad's two
    /// halves with one normal and colour, as the terrain builder makes.
    /// </summary>
    private static List<(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, RlColor Color)> Grid(int cells, bool facets)
    {
        var faces = new List<(Vector3, Vector3, Vector3, Vector3, RlColor)>();
        Vector3 P(int x, int z) => new(x, (x * 7 + z * 3) % 5 * 0.1f, z);
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                var (a, b, c, d) = (P(x, z + 1), P(x + 1, z + 1), P(x + 1, z), P(x, z));
                var k = faces.Count;
                faces.Add((a, b, c, Vector3.Normalize(Vector3.Cross(b - a, c - a)), new RlColor((byte)k, (byte)(k >> 8), (byte)3, (byte)255)));
                if (facets)
                {
                    faces.Add((a, c, d, faces[^1].Item4, faces[^1].Item5));
                    continue;
                }
                k++;
                faces.Add((a, c, d, Vector3.Normalize(Vector3.Cross(c - a, d - a)), new RlColor((byte)k, (byte)(k >> 8), (byte)3, (byte)255)));
            }
        }
        return faces;
    }

    [Theory]
    [InlineData("one piece", 40, FlatMeshPacker.MaxVertices, false, 1.2)]
    [InlineData("split into pieces", 40, 500, false, 1.2)]
    // The two halves of a facet are lit from one corner: about one vertex a quad, as for a smooth grid.
    [InlineData("facets", 40, FlatMeshPacker.MaxVertices, true, 0.6)]
    public void Flat_faces_keep_their_corners_winding_normal_and_colour(string label, int cells, int maxVertices, bool facets, double verticesPerFace)
    {
        var faces = Grid(cells, facets);
        var packer = new FlatMeshPacker(maxVertices);
        foreach (var f in faces)
        {
            packer.AddFlat(f.A, f.B, f.C, f.Normal, f.Color);
        }
        var pieces = packer.Finish();

        var drawn = pieces.SelectMany(p => Enumerable.Range(0, p.TriangleCount).Select(t => Face(p, t))).ToList();
        Assert.Equal(faces.Count, drawn.Count);
        for (var i = 0; i < faces.Count; i++)
        {
            var (corners, normal, color) = drawn[i];
            // The same triangle turned round at most: same corners in the same cyclic order.
            Assert.Contains(Rotations(faces[i].A, faces[i].B, faces[i].C), r => r.SequenceEqual(corners));
            Assert.Equal(faces[i].Normal, normal);
            Assert.Equal((faces[i].Color.R, faces[i].Color.G), (color.R, color.G));
        }
        Assert.All(pieces, p => Assert.True(p.Positions.Length <= maxVertices, label));
        Assert.All(pieces, p => Assert.All(p.Positions, v => Assert.True(Vector3.Clamp(v, p.Min, p.Max) == v)));
        // Shared corners: far fewer than three vertices a face.
        Assert.True(pieces.Sum(p => p.Positions.Length) < faces.Count * verticesPerFace, label);
    }

    [Fact]
    public void Smooth_faces_keep_a_normal_and_colour_on_every_corner()
    {
        var packer = new FlatMeshPacker();
        var (a, b, c) = (Vector3.Zero, Vector3.UnitX, Vector3.UnitZ);
        packer.AddSmooth(a, b, c, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, new RlColor(1, 0, 0, 255), new RlColor(2, 0, 0, 255), new RlColor(3, 0, 0, 255));
        packer.AddSmooth(a, c, b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, new RlColor(4, 0, 0, 255), new RlColor(5, 0, 0, 255), new RlColor(6, 0, 0, 255));

        var piece = Assert.Single(packer.Finish());

        Assert.Equal(6, piece.Positions.Length);
        Assert.Equal([1, 2, 3, 4, 5, 6], piece.Indices.Select(i => (int)piece.Colors[i].R));
        Assert.Equal([Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ], piece.Indices.Take(3).Select(i => piece.Normals[i]));
    }

    /// <summary>A drawn triangle's corners, and the normal and colour the flat shader reads from its last vertex.</summary>
    private static (Vector3[] Corners, Vector3 Normal, RlColor Color) Face(MeshPiece p, int t)
    {
        var last = p.Indices[t * 3 + 2];
        return ([p.Positions[p.Indices[t * 3]], p.Positions[p.Indices[t * 3 + 1]], p.Positions[last]], p.Normals[last], p.Colors[last]);
    }

    private static Vector3[][] Rotations(Vector3 a, Vector3 b, Vector3 c) => [[a, b, c], [b, c, a], [c, a, b]];
}
