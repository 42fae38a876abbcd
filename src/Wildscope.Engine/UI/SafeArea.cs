namespace Wildscope.Engine;

/// <summary>
/// The part of the window no banner or medium rectangle covers, for layouts that must keep what the
/// player needs clear of ads. Each shown ad takes a strip off the edge it sits on: the strip that
/// costs the least room, so a top banner lowers the top edge and a corner rectangle narrows one
/// side. Ads that are hidden or never loaded take nothing; a full-screen ad covers all anyway and
/// is left to the layer order.
/// </summary>
public static class SafeArea
{
    /// <summary>The clear part of the window now, in screen pixels.</summary>
    public static Rect Current => Within(new Rect(0f, 0f, Screen.width, Screen.height), AdNetwork.ActiveDisplay?.Surfaces);

    /// <summary>The part of a screen rectangle left clear of the given ads' boxes.</summary>
    public static Rect Within(Rect screen, IReadOnlyList<AdSurface>? ads)
    {
        if (ads == null)
        {
            return screen;
        }
        var (left, top, right, bottom) = (screen.x, screen.y, screen.xMax, screen.yMax);
        for (var i = 0; i < ads.Count; i++)
        {
            var ad = ads[i];
            if (ad.IsFullScreen)
            {
                continue;
            }
            var box = ad.Bounds;
            if (box.xMax <= left || box.x >= right || box.yMax <= top || box.y >= bottom)
            {
                continue;
            }
            var width = right - left;
            var height = bottom - top;
            // The room each way out would leave, keeping the rest of the clear box.
            var fromTop = (bottom - box.yMax) * width;
            var fromBottom = (box.y - top) * width;
            var fromLeft = (right - box.xMax) * height;
            var fromRight = (box.x - left) * height;
            var best = MathF.Max(MathF.Max(fromTop, fromBottom), MathF.Max(fromLeft, fromRight));
            if (best == fromTop)
            {
                top = box.yMax;
            }
            else if (best == fromBottom)
            {
                bottom = box.y;
            }
            else if (best == fromLeft)
            {
                left = box.xMax;
            }
            else
            {
                right = box.x;
            }
        }
        return new Rect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
