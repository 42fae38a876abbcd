namespace Wildscope.Engine;

/// <summary>
/// One ad on screen as the host draws it: its kind, where it is (screen pixels, origin top left),
/// its creative, and for full-screen ads the caption, countdown progress and buttons.
/// </summary>
public sealed record AdSurface(AdFormat Format, Rect Bounds, HouseAd Ad)
{
    /// <summary>A status line such as "1000 coins in 4", or null.</summary>
    public string? Caption { get; init; }

    /// <summary>How far a rewarded countdown has run, 0 to 1; 0 for other ads.</summary>
    public float Progress { get; init; }

    /// <summary>The close (or skip) button of a full-screen ad.</summary>
    public AdButton? Close { get; init; }

    /// <summary>The call-to-action button of a landing page.</summary>
    public AdButton? Action { get; init; }

    /// <summary>True for the kinds that cover the whole screen.</summary>
    public bool IsFullScreen => Format is not (AdFormat.Banner or AdFormat.MediumRectangle);
}
