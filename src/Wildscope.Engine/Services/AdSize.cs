namespace Wildscope.Engine;

/// <summary>The size of a banner view.</summary>
public enum AdSize
{
    /// <summary>The full screen width, 32 to 90 pixels high depending on the screen height.</summary>
    SmartBanner,

    /// <summary>300 × 250 pixels (scaled up on tall screens).</summary>
    MediumRectangle,
}
