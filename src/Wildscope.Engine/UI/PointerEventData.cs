using System.Numerics;

namespace Wildscope.Engine;

/// <summary>What the pointer did, handed to widgets with each pointer event; positions in screen pixels, origin top left.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>The pointer's motion since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 pressPosition { get; internal set; }
}
