namespace Wildscope.Content;

/// <summary>The sides of a square of ground, as flags: which of them meet a neighbour drawn with cells twice as wide.</summary>
[Flags]
public enum GroundEdges
{
    None = 0,

    /// <summary>The side at the lowest x.</summary>
    West = 1,

    /// <summary>The side at the highest x.</summary>
    East = 2,

    /// <summary>The side at the lowest z.</summary>
    South = 4,

    /// <summary>The side at the highest z.</summary>
    North = 8,
}
