/*
 * Lays out each screen as the UI system does and looks for lines of text that run into each other.
 * Screens supplies the cases; the main test steps the game, collects a box for every visible line
 * in drawing order, drops those hidden by later panels, and compares the remaining boxes in pairs.
 * A smaller test checks that a stored text size is brought to one the settings offer.
 */
using Wildscope.Automation;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Controls;

/// <summary>Every screen at every text size and both window sizes: no laid-out line of text runs into another.</summary>
public class TextSizeTests
{
    // Side by side, two texts need a gap of a few pixels to read as two.
    private const float Gap = 3f;

    /// <summary>
    /// The 17 screens and two window sizes make 34 cases for each text size on offer.
    /// </summary>
    public static TheoryData<string, int, int, int> Screens()
    {
        var data = new TheoryData<string, int, int, int>();
        string[] screens = ["MainMenu", "MainMenu.Settings", "MainMenu.Controls", "MainMenu.Help", "MainMenu.Privacy", "MainMenu.Journal", "MainMenu.Store", "MainMenu.Animals", "MainMenu.Levels", "Hunt", "Hunt.Unscoped", "Hunt.Scoped", "Hunt.Pause", "Hunt.Controls", "Hunt.Complete", "Hunt.Fail", "Hunt.Refill"];
        foreach (var screen in screens)
        {
            foreach (var (w, h) in ((int, int)[])[(1280, 720), (800, 600)])
            {
                foreach (var size in AccessSettings.TextSizes)
                {
                    data.Add(screen, w, h, size);
                }
            }
        }
        return data;
    }

    /// <summary>
    /// 130 is 5 away from 125 and 20 from 150, so it reads as 125. The extreme values guard the
    /// distance against overflow: int.MinValue + 100 less 100 is int.MinValue, whose absolute value
    /// does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(100, 100)]
    [InlineData(130, 125)]
    [InlineData(400, 150)]
    [InlineData(int.MinValue + 100, 100)]
    [InlineData(int.MaxValue, 150)]
    public void A_stored_text_size_reads_as_the_nearest_offered_one(int stored, int expected)
    {
        using var game = HeadlessGame.Start("MainMenu", prefs: new Seeds().Set(PrefKeys.TextSize, stored));
        game.Step(2);
        Assert.Equal(expected, AccessSettings.textSize);
        Assert.Equal(expected / 100f, Text.sizeScale);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_line_of_text_runs_into_another(string screen, int width, int height, int textSize)
    {
        using var game = HeadlessGame.Start(screen, prefs: new Seeds().Set(PrefKeys.TextSize, textSize).Species(1));
        Screen.width = width;
        Screen.height = height;
        game.Step(60);
        Assert.Equal(textSize / 100f, Text.sizeScale);

        var lines = new List<(string Text, Rect Box)>();
        var grown = 0;
        // The loop relies on elements coming in drawing order: a panel removes only the lines
        // collected before it, and texts drawn on top of it are added later.
        foreach (var element in UISystem.Current.Layout())
        {
            // A panel drawn over earlier texts hides them: only what a player sees is compared.
            if (element.Graphic is Image { drawColor.a: >= 0.6f })
            {
                // Only lines wholly under the panel go; one that sticks out is still compared.
                lines.RemoveAll(l => Covers(element.Rect, l.Box));
                continue;
            }
            if (element.Graphic is not Text text || string.IsNullOrWhiteSpace(text.text) || text.drawColor.a <= 0.05f)
            {
                continue;
            }
            var (format, laid) = text.Layout(element.Rect, element.Scale);
            // Counts texts laid out larger than their plain format. The last assertion wants none
            // at size 100 and at least one above it, so a scale that never reached the layout
            // would fail.
            grown += format.Size > text.Format(element.Scale).Size + 0.01f ? 1 : 0;
            var pitch = TextLayout.LineHeight(format);
            for (var i = 0; i < laid.Count; i++)
            {
                var origin = TextLayout.LineOrigin(element.Rect, laid[i], i, laid.Count, format);
                var body = text.text.Substring(laid[i].Start, laid[i].Length);
                if (body.Trim().Length > 0)
                {
                    // The glyphs' own height: a line's pitch includes the spacing below it.
                    lines.Add((body, new Rect(origin.X, origin.Y, laid[i].Width, pitch * 0.8f)));
                }
            }
        }
        var clashes = new List<string>();
        for (var a = 0; a < lines.Count; a++)
        {
            // Starting after a compares each pair once and no line with itself.
            for (var b = a + 1; b < lines.Count; b++)
            {
                if (Intersect(lines[a].Box, lines[b].Box))
                {
                    clashes.Add($"\"{lines[a].Text}\" {lines[a].Box} and \"{lines[b].Text}\" {lines[b].Box}");
                }
            }
        }
        // Clashes are gathered first, so one failure lists them all.
        Assert.True(clashes.Count == 0, string.Join("\n", clashes));
        Assert.True(textSize == 100 ? grown == 0 : grown > 0, $"{grown} texts grew");
    }

    /// <summary>
    /// Shared edges count as covered, so a panel of exactly the line's size hides it.
    /// </summary>
    private static bool Covers(Rect outer, Rect inner) => outer.x <= inner.x && outer.y <= inner.y && outer.xMax >= inner.xMax && outer.yMax >= inner.yMax;

    /// <summary>
    /// The gap applies sideways only: on the same row, boxes ending at 100 and starting at 102
    /// clash, while stacked lines may touch.
    /// </summary>
    private static bool Intersect(Rect a, Rect b) => a.x < b.xMax + Gap && b.x < a.xMax + Gap && a.y < b.yMax && b.y < a.yMax;
}
