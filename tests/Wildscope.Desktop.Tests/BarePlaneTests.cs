/*
 * Checks that BarePlane cuts its square grid into tiles that respect the vertex limit, overlap
 * nowhere and add up to the triangle count.
 */
using Wildscope.Desktop;

namespace Wildscope.Desktop.Tests;

public class BarePlaneTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(1000)]
    [InlineData(130_000)]
    [InlineData(281_602)]
    [InlineData(1_000_003)]
    public void TilesFitTheIndexLimitAndDrawTheTrianglesTheyCount(int triangles)
    {
        var plane = BarePlane.For(triangles);
        var tiles = plane.Tiles().ToList();

        Assert.All(tiles, t => Assert.True((t.CellsX + 1) * (t.CellsZ + 1) <= BarePlane.MaxTileVertices, $"a tile of {t.CellsX}×{t.CellsZ} cells"));
        Assert.Equal(plane.TriangleCount, tiles.Sum(t => 2 * t.CellsX * t.CellsZ));
        // The grid may overshoot by about one row and column: for 1000, 23 cells a side give 1058
        // triangles, within 1094, while 24 would give 1152, over 1098.
        Assert.InRange(plane.TriangleCount, triangles, triangles + 4 * plane.Cells + 2);
        // Every cell of the grid is in exactly one tile.
        var covered = tiles.SelectMany(t => Enumerable.Range(t.FirstX, t.CellsX).SelectMany(x => Enumerable.Range(t.FirstZ, t.CellsZ).Select(z => (x, z)))).ToList();
        Assert.Equal(plane.Cells * plane.Cells, covered.Distinct().Count());
        Assert.Equal(covered.Count, covered.Distinct().Count());
    }
}
