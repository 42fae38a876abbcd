namespace Wildscope.Engine;

/// <summary>The small picture a house ad is drawn with.</summary>
public enum HouseAdEmblem
{
    None,

    /// <summary>Concentric rings with a cross.</summary>
    Rings,

    /// <summary>A paw print.</summary>
    Paw,

    /// <summary>A compass rose.</summary>
    Compass,
}
