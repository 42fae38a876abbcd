namespace Wildscope.Engine;

/// <summary>What one overlay command draws.</summary>
public enum OverlayKind
{
    /// <summary>A filled rectangle.</summary>
    Rectangle,

    /// <summary>Text in a rectangle.</summary>
    Label,

    /// <summary>A texture stretched over a rectangle.</summary>
    Texture,
}
