/*
 * Tests line breaking, the minimum text size and the placement of aligned lines. BreakLines fills
 * a list with ranges into the source text and their widths, and LineOrigin then places one of
 * those lines in a box. The tests share one 20-pixel format and vary it with copies, so expected
 * numbers follow from fixed letter widths.
 */
namespace Wildscope.Engine.Tests.UI;

/// <summary>Layout runs on the headless measurer, where a lower-case letter is 0.55 em and a space 0.3 em.</summary>
public class TextLayoutTests : EngineTest
{
    /// <summary>
    /// At size 20 a lower-case letter is 11 px wide and a space 6 px.
    /// </summary>
    private static readonly TextFormat Wrapped = new(20f, TextAnchor.UpperLeft, Wrap: true, Bold: false, Outline: false, Color.black);

    /// <summary>
    /// With a width of 60, "aa aa" takes 22 + 6 + 22 = 50 and fits, while a third pair would need
    /// 78. With a width of 45, four letters take 44 and a fifth would need 55, so the long word
    /// splits after four.
    /// </summary>
    public static TheoryData<string, string, float, string[]> Breaks => new()
    {
        { "fits on one line", "hunt the deer", 1000f, ["hunt the deer"] },
        { "breaks between words", "hunt the deer", 60f, ["hunt", "the", "deer"] },
        { "keeps words that fit together", "aa aa aa aa", 60f, ["aa aa", "aa aa"] },
        { "line feeds always break", "one\ntwo", 1000f, ["one", "two"] },
        { "a blank line stays", "one\n\ntwo", 1000f, ["one", "", "two"] },
        { "a word wider than the box breaks between letters", "aaaaaaaaaa", 45f, ["aaaa", "aaaa", "aa"] },
        { "runs of spaces do not start a line", "aaaa     bbbb", 50f, ["aaaa", "bbbb"] },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Lines_break_where_a_reader_expects(string label, string text, float width, string[] expected)
    {
        var lines = new List<TextLine>();
        TextLayout.BreakLines(text, Wrapped, width, lines);
        var actual = lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
        Assert.True(expected.SequenceEqual(actual), $"{label}: [{string.Join(" | ", actual)}]");
        // A single letter cannot be split further, so it alone may be wider than the box.
        Assert.All(lines, l => Assert.True(l.Width <= width || l.Length == 1, $"{label}: a line overflows"));
    }

    /// <summary>
    /// The floor applies only to text authored above it: 15 × 0.625 = 9.375 is raised to the floor,
    /// 40 × 0.625 = 25 is left as it is, and a 9 is never scaled below 9.
    /// </summary>
    [Theory]
    [InlineData("the authored window keeps the size", 15, 1f, 15f)]
    [InlineData("a bigger window enlarges it", 15, 1.5f, 22.5f)]
    [InlineData("800 x 600 stops at the floor", 15, 0.625f, Text.MinimumPixels)]
    [InlineData("a big heading still shrinks", 40, 0.625f, 25f)]
    [InlineData("a text authored under the floor keeps its own size", 9, 0.5f, 9f)]
    public void A_small_window_shrinks_no_text_below_the_floor(string label, int fontSize, float scale, float expected)
    {
        var text = new GameObject("Label").AddComponent<Text>(t => t.fontSize = fontSize);
        Assert.True(MathF.Abs(text.Format(scale).Size - expected) < 0.001f, $"{label}: {text.Format(scale).Size}");
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_break()
    {
        var lines = new List<TextLine>();
        // The width of 10 is less than one letter, so any break by width would give more than two
        // lines.
        TextLayout.BreakLines("a long line that runs on\nnext", Wrapped with { Wrap = false }, 10f, lines);
        Assert.Equal(2, lines.Count);
    }

    /// <summary>
    /// The block is 44 px wide and 48 px high, so its first line starts at (100, 50), (178, 76) or
    /// (256, 102).
    /// </summary>
    public static TheoryData<TextAnchor, float, float> Anchors => new()
    {
        { TextAnchor.UpperLeft, 100f, 50f },
        { TextAnchor.MiddleCenter, 100f + (200f - 44f) / 2f, 50f + (100f - 48f) / 2f },
        { TextAnchor.LowerRight, 100f + 200f - 44f, 50f + 100f - 48f },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Aligned_blocks_sit_in_their_box(TextAnchor alignment, float x, float y)
    {
        // Two lines of "aaaa" (4 × 0.55 × 20 = 44 px wide) with a pitch of 24 px in a 200 × 100 box at (100, 50).
        var format = Wrapped with { Alignment = alignment };
        var lines = new List<TextLine>();
        TextLayout.BreakLines("aaaa\naaaa", format, 200f, lines);
        // The line's index and the line count are both passed, because the block's height decides
        // where its first line starts.
        var first = TextLayout.LineOrigin(new Rect(100, 50, 200, 100), lines[0], 0, 2, format);
        var second = TextLayout.LineOrigin(new Rect(100, 50, 200, 100), lines[1], 1, 2, format);
        Assert.Equal(x, first.X, 3);
        Assert.Equal(y, first.Y, 3);
        Assert.Equal(y + 24f, second.Y, 3);
    }
}
