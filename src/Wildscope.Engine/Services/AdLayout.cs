namespace Wildscope.Engine;

/// <summary>Where shown ads and their buttons sit for a screen size, in pixels; hit-tests and drawing share it.</summary>
internal static class AdLayout
{
    /// <summary>Sizes are set for a 720-pixel-high screen and grow on taller ones.</summary>
    public static float Scale(int height) => MathF.Max(1f, height / 720f);

    public static Rect Banner(AdSize size, AdPosition position, int width, int height)
    {
        float w, h;
        if (size == AdSize.SmartBanner)
        {
            w = width;
            h = SmartBannerHeight(height);
        }
        else
        {
            var s = Scale(height);
            w = 300 * s;
            h = 250 * s;
        }
        var x = position switch
        {
            AdPosition.BottomLeft => 0f,
            AdPosition.BottomRight => width - w,
            _ => (width - w) / 2f,
        };
        var y = position == AdPosition.Top ? 0f : height - h;
        return new Rect(x, y, w, h);
    }

    private static float SmartBannerHeight(int height) => height <= 400 ? 32 : height <= 720 ? 50 : 90;

    public static Rect FullScreen(int width, int height) => new(0, 0, width, height);

    /// <summary>
    /// Top right, below where a top banner's strip lies: a close button drawn over the banner's own
    /// button would turn a second click, or one that comes as the ad closes, into a click on the banner.
    /// </summary>
    public static Rect CloseButton(int width, int height)
    {
        var s = Scale(height);
        return new Rect(width - 136 * s, SmartBannerHeight(height) + 16 * s, 120 * s, 44 * s);
    }

    public static Rect ActionButton(int width, int height)
    {
        var s = Scale(height);
        return new Rect((width - 260 * s) / 2f, height * 0.72f, 260 * s, 64 * s);
    }
}
