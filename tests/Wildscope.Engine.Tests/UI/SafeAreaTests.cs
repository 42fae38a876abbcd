/*
 * Tests SafeArea.Within, which cuts strips off the window so that the remaining rectangle avoids
 * the shown ads. Cases gives formats and boxes paired by index with the rectangle expected.
 */
namespace Wildscope.Engine.Tests.UI;

public class SafeAreaTests
{
    private static readonly Rect Window = new(0, 0, 1280, 720);

    /// <summary>
    /// The cheaper strip wins: a 300 × 250 box in the bottom left corner costs 300 × 720 = 216,000
    /// as a left strip but 1280 × 250 = 320,000 as a bottom one, so the left goes.
    /// </summary>
    public static TheoryData<string, AdFormat[], Rect[], Rect> Cases => new()
    {
        { "nothing shown", [], [], Window },
        { "top banner", [AdFormat.Banner], [new(0, 0, 1280, 50)], new(0, 50, 1280, 670) },
        { "bottom banner", [AdFormat.Banner], [new(0, 670, 1280, 50)], new(0, 0, 1280, 670) },
        { "medium rectangle bottom left", [AdFormat.MediumRectangle], [new(0, 470, 300, 250)], new(300, 0, 980, 720) },
        { "medium rectangle bottom right", [AdFormat.MediumRectangle], [new(980, 470, 300, 250)], new(0, 0, 980, 720) },
        { "top banner and medium rectangle", [AdFormat.Banner, AdFormat.MediumRectangle], [new(0, 0, 1280, 50), new(0, 470, 300, 250)], new(300, 50, 980, 670) },
        { "full-screen ad", [AdFormat.Interstitial], [new(0, 0, 1280, 720)], Window },
        { "ad off the window", [AdFormat.Banner], [new(0, 800, 1280, 50)], Window },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_shown_ad_takes_the_cheapest_strip_off_the_edge_it_sits_on(string name, AdFormat[] formats, Rect[] boxes, Rect expected)
    {
        var ads = formats.Select((f, i) => new AdSurface(f, boxes[i], HouseAd.Default)).ToList();

        var clear = SafeArea.Within(Window, ads);

        Assert.True(expected == clear, $"{name}: {clear}");
        // Strict comparisons let an ad touch the clear area's edge without counting as overlap.
        Assert.DoesNotContain(ads, a => !a.IsFullScreen && a.Bounds.x < clear.xMax && clear.x < a.Bounds.xMax && a.Bounds.y < clear.yMax && clear.y < a.Bounds.yMax);
    }
}
