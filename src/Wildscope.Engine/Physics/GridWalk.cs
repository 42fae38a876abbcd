using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// A ray's walk over a grid of square cells in the ground plane, one cell at a time in the order the
/// ray crosses them (a 2D DDA): the current cell, the distance along the ray at which it was entered,
/// and the distance at which the ray leaves it.
/// </summary>
internal struct GridWalk
{
    private readonly int _stepX;
    private readonly int _stepZ;
    private readonly float _deltaX;
    private readonly float _deltaZ;
    private float _nextX;
    private float _nextZ;

    /// <summary>
    /// Starts in cell (x, z), entered at distance <paramref name="enter"/>, of a grid whose cell (0, 0)
    /// has its low corner at (gridX, gridZ); <paramref name="inverse"/> is 1 / direction per axis.
    /// </summary>
    public GridWalk(float gridX, float gridZ, float cellSize, Vector3 origin, Vector3 direction, Vector3 inverse, int x, int z, float enter)
    {
        X = x;
        Z = z;
        Enter = enter;
        _stepX = direction.X > 0f ? 1 : -1;
        _stepZ = direction.Z > 0f ? 1 : -1;
        _deltaX = MathF.Abs(cellSize * inverse.X);
        _deltaZ = MathF.Abs(cellSize * inverse.Z);
        _nextX = direction.X == 0f ? float.PositiveInfinity : (gridX + (x + (_stepX > 0 ? 1 : 0)) * cellSize - origin.X) * inverse.X;
        _nextZ = direction.Z == 0f ? float.PositiveInfinity : (gridZ + (z + (_stepZ > 0 ? 1 : 0)) * cellSize - origin.Z) * inverse.Z;
    }

    public int X { get; private set; }

    public int Z { get; private set; }

    /// <summary>The distance along the ray at which it entered the current cell.</summary>
    public float Enter { get; private set; }

    /// <summary>The distance along the ray at which it leaves the current cell.</summary>
    public readonly float Leave => MathF.Min(_nextX, _nextZ);

    /// <summary>Moves into the next cell the ray crosses.</summary>
    public void Step()
    {
        if (_nextX < _nextZ)
        {
            X += _stepX;
            Enter = _nextX;
            _nextX += _deltaX;
        }
        else
        {
            Z += _stepZ;
            Enter = _nextZ;
            _nextZ += _deltaZ;
        }
    }
}
