/*
 * Places widgets on canvases, clicks at computed window positions and checks which button counted
 * the click. Expected positions are worked out here from the window size and the canvas scale,
 * independently of the engine's own layout. Coordinates are window pixels with y growing
 * downwards, while sizes and offsets given to widgets are in reference units.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.UI;

public class HitTestTests : UiTest
{
    // Reference layout: 1280 × 720. Every button is 100 × 40 units, 20 units in from its anchor.
    public static TheoryData<string, int, int> Windows => new()
    {
        { "reference size", 1280, 720 },
        { "larger, same aspect", 1920, 1080 },
        { "wider than 16:9", 2560, 1080 },
        { "taller (4:3)", 1024, 768 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Clicks_find_buttons_anchored_to_corners_and_the_centre(string label, int width, int height)
    {
        SetWindow(width, height);
        // The smaller ratio wins, so the whole reference layout fits: 2560 × 1080 gives min(2,
        // 1.5) = 1.5, and 1024 × 768 gives min(0.8, 1.07) = 0.8.
        var s = MathF.Min(width / 1280f, height / 720f);
        var canvas = NewCanvas();
        var topLeft = ButtonAt("TopLeft", canvas, new Vector2(0, 0), new Vector2(20, 20), new Vector2(100, 40));
        // The arguments are anchor, offset and size. The anchor also picks the point of the box
        // that is placed, so at reference size this box runs from x 1160 to 1260, with its centre
        // at 1210.
        var topRight = ButtonAt("TopRight", canvas, new Vector2(1, 0), new Vector2(-20, 20), new Vector2(100, 40));
        var bottomRight = ButtonAt("BottomRight", canvas, new Vector2(1, 1), new Vector2(-20, -20), new Vector2(100, 40));
        var centre = ButtonAt("Centre", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40));
        Step();

        // Expected centres, worked out from the window size and the scale alone.
        ClickAt(new Vector2(20 * s + 50 * s, 20 * s + 20 * s));
        ClickAt(new Vector2(width - 20 * s - 50 * s, 20 * s + 20 * s));
        ClickAt(new Vector2(width - 20 * s - 50 * s, height - 20 * s - 20 * s));
        // The centre button has no offset, so the scale does not enter its position.
        ClickAt(new Vector2(width / 2f, height / 2f));
        AssertClicks(label, topLeft, topRight, bottomRight, centre);

        // Just outside each box (by two pixels) is not a click on it.
        ClickAt(new Vector2(20 * s + 100 * s + 2, 20 * s + 20 * s));
        ClickAt(new Vector2(width - 20 * s - 100 * s - 2, 20 * s + 20 * s));
        ClickAt(new Vector2(width / 2f, height / 2f + 20 * s + 2));
        // Counts are never reset, so a 1 here means that the misses added nothing to the earlier
        // hits.
        AssertClicks(label, topLeft, topRight, bottomRight, centre);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_stretched_box_keeps_its_margins_and_its_children_follow_it(string label, int width, int height)
    {
        SetWindow(width, height);
        var s = MathF.Min(width / 1280f, height / 720f);
        var canvas = NewCanvas();
        var bar = new GameObject("Bar", canvas.transform);
        // The four values are margins, not a size. At 1024 × 768 the scale is 0.8, so the height
        // is 768 - 480 = 288 pixels and the width 1024 - 64 = 960.
        bar.AddComponent<RectTransform>().Stretch(left: 40, top: 0, right: 40, bottom: 600);
        var child = new GameObject("Child", bar.transform);
        child.AddComponent<RectTransform>().Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(50, 20));

        AssertNear(new Rect(40 * s, 0, width - 80 * s, height - 600 * s), bar.GetComponent<RectTransform>()!.screenRect, label);
        // The child hangs from the bar's bottom right corner. At reference size the bar is 1200 ×
        // 120 at (40, 0), which puts the child at x 1280 - 40 - 10 - 50 = 1180 and y 120 - 10 - 20
        // = 90.
        AssertNear(new Rect(width - 40 * s - 10 * s - 50 * s, height - 600 * s - 10 * s - 20 * s, 50 * s, 20 * s), child.GetComponent<RectTransform>()!.screenRect, label);
    }

    public static TheoryData<string> Overlaps => new() { "child over parent", "later sibling over earlier", "higher sort order over earlier canvas" };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void The_top_most_widget_under_the_pointer_gets_the_click(string label)
    {
        Counter below, above;
        var box = new Vector2(200, 100);
        switch (label)
        {
            case "child over parent":
                var canvas = NewCanvas();
                below = ButtonAt("Parent", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, box);
                // ButtonAt returns the counter, so the parent object is looked up by name. The
                // child is half its size and shares its centre, so the click lies inside both.
                above = ButtonAt("Child", GameObject.Find("Parent")!, new Vector2(0.5f, 0.5f), Vector2.Zero, box / 2);
                break;
            case "later sibling over earlier":
                var shared = NewCanvas();
                below = ButtonAt("First", shared, new Vector2(0.5f, 0.5f), Vector2.Zero, box);
                above = ButtonAt("Second", shared, new Vector2(0.5f, 0.5f), Vector2.Zero, box);
                break;
            default:
                // The higher canvas is created first, so going by creation order would pick the
                // wrong button; only the sort order gives the right one.
                var high = NewCanvas("High", order: 5);
                var low = NewCanvas("Low", order: 0);
                above = ButtonAt("OnHigh", high, new Vector2(0.5f, 0.5f), Vector2.Zero, box);
                below = ButtonAt("OnLow", low, new Vector2(0.5f, 0.5f), Vector2.Zero, box);
                break;
        }
        Step();
        ClickAt(Centre);
        // The button below must stay at 0: a click goes to one widget and is not passed on to
        // those it covers.
        Assert.Equal((0, 1), (below.Count, above.Count));
    }

    [Fact]
    public void A_label_without_raycasting_lets_the_click_through_to_the_button_below()
    {
        var canvas = NewCanvas();
        var button = ButtonAt("Button", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
        var label = new GameObject("Caption", canvas.transform);
        // The caption is larger than the 200 × 60 button and covers all of it, so the click can
        // reach the button only through the caption.
        label.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 100));
        label.AddComponent<Text>(t =>
        {
            t.text = "Over the button";
            t.raycastTarget = false;
        });
        Step();
        ClickAt(Centre);
        Assert.Equal(1, button.Count);
    }

    [Fact]
    public void A_click_on_a_child_graphic_goes_to_the_button_that_holds_it()
    {
        var canvas = NewCanvas();
        var button = ButtonAt("Button", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 60));
        var caption = new GameObject("Caption", GameObject.Find("Button")!.transform);
        // The caption has no click handling of its own, so a click that lands on it must be passed
        // up to the button.
        caption.AddComponent<Text>().text = "Press";
        Step();
        ClickAt(Centre);
        Assert.Equal(1, button.Count);
    }

    private static void AssertClicks(string label, params Counter[] counters)
    {
        var counts = string.Join(", ", counters.Select(c => c.Count));
        Assert.True(counters.All(c => c.Count == 1), $"{label}: clicks {counts}, each should be 1");
    }

    private static void AssertNear(Rect expected, Rect actual, string label)
    {
        // The engine may multiply and add in another order than the expected values do, so a
        // difference below a hundredth of a pixel counts as equal.
        var near = MathF.Abs(expected.x - actual.x) < 0.01f && MathF.Abs(expected.y - actual.y) < 0.01f
            && MathF.Abs(expected.width - actual.width) < 0.01f && MathF.Abs(expected.height - actual.height) < 0.01f;
        Assert.True(near, $"{label}: {actual} is not {expected}");
    }
}
