namespace Wildscope.Engine;

/// <summary>The shape an image without a texture fills its box with.</summary>
public enum ImageShape
{
    Rectangle,

    /// <summary>A rectangle with corners rounded by the image's corner radius.</summary>
    RoundedRectangle,

    /// <summary>The largest circle centred in the box.</summary>
    Circle,

    /// <summary>The outline of that circle, ring thickness wide.</summary>
    Ring,
}
