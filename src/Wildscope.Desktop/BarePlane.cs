namespace Wildscope.Desktop;

/// <summary>
/// The render bench's bare ground: a square grid of cells, two triangles each, split into square-ish
/// tiles whose corners fit 16-bit indices (a single mesh of more corners wraps its indices and draws
/// a sliver of itself).
/// </summary>
internal sealed class BarePlane
{
    /// <summary>Corners one tile may hold: every index of a 16-bit index buffer.</summary>
    public const int MaxTileVertices = ushort.MaxValue + 1;

    private BarePlane(int cells, int tilesPerSide)
    {
        Cells = cells;
        TilesPerSide = tilesPerSide;
    }

    /// <summary>Cells along each side of the whole grid.</summary>
    public int Cells { get; }

    public int TilesPerSide { get; }

    public int TriangleCount => 2 * Cells * Cells;

    /// <summary>The smallest square grid of at least that many triangles, in as few tiles as fit the index limit.</summary>
    public static BarePlane For(int triangles)
    {
        var cells = (int)Math.Ceiling(Math.Sqrt(Math.Max(triangles, 2) / 2.0));
        var tiles = 1;
        while (LargestTileCorners(cells, tiles) > MaxTileVertices)
        {
            tiles++;
        }
        return new BarePlane(cells, tiles);
    }

    /// <summary>Each tile's first cell and its cells across and along; together they cover the grid once.</summary>
    public IEnumerable<(int FirstX, int FirstZ, int CellsX, int CellsZ)> Tiles()
    {
        var first = 0;
        for (var j = 0; j < TilesPerSide; j++)
        {
            var firstX = 0;
            for (var i = 0; i < TilesPerSide; i++)
            {
                yield return (firstX, first, Span(Cells, TilesPerSide, i), Span(Cells, TilesPerSide, j));
                firstX += Span(Cells, TilesPerSide, i);
            }
            first += Span(Cells, TilesPerSide, j);
        }
    }

    private static int LargestTileCorners(int cells, int tiles)
    {
        var side = Span(cells, tiles, 0) + 1;
        return side * side;
    }

    // The cells of tile i when cells are shared out over that many tiles, the first ones taking the remainder.
    private static int Span(int cells, int tiles, int i) => cells / tiles + (i < cells % tiles ? 1 : 0);
}
