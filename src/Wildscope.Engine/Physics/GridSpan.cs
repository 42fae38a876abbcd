namespace Wildscope.Engine;

/// <summary>The block of broad-phase cells a collider occupies, or the list of large colliders.</summary>
internal readonly record struct GridSpan(int MinX, int MinZ, int MaxX, int MaxZ, bool Placed, bool Large)
{
    public int CellCount => (MaxX - MinX + 1) * (MaxZ - MinZ + 1);

    public bool SameCells(GridSpan other) => Placed && other.Placed && Large == other.Large &&
        MinX == other.MinX && MinZ == other.MinZ && MaxX == other.MaxX && MaxZ == other.MaxZ;
}
