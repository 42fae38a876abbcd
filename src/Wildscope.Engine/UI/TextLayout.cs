using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Breaks text into lines and places them in a rectangle, for canvas texts and overlay labels alike.
/// Line feeds always break; with wrapping, lines break between words, and a word wider than the
/// whole line breaks between letters. Text taller than its rectangle overflows it.
/// </summary>
public static class TextLayout
{
    /// <summary>The measurer used by every layout; the host installs its font's, headless runs keep the estimate.</summary>
    public static ITextMeasurer measurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>The line pitch in pixels for a format.</summary>
    public static float LineHeight(TextFormat format) => measurer.LineHeight(format.Size) * format.LineSpacing;

    /// <summary>Replaces the list's contents with the lines of the text set in a box maxWidth pixels wide.</summary>
    public static void BreakLines(string text, TextFormat format, float maxWidth, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }
            var paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            BreakParagraph(text, start, paragraphEnd, format, maxWidth, lines);
            start = end + 1;
        }
    }

    /// <summary>The top-left corner in pixels of line number index of count, aligned in the rectangle.</summary>
    public static Vector2 LineOrigin(Rect rect, TextLine line, int index, int count, TextFormat format)
    {
        var pitch = LineHeight(format);
        var column = (int)format.Alignment % 3;
        var row = (int)format.Alignment / 3;
        var top = rect.y + row * (rect.height - count * pitch) / 2f;
        return new Vector2(rect.x + column * (rect.width - line.Width) / 2f, top + index * pitch);
    }

    private static void BreakParagraph(string text, int start, int end, TextFormat format, float maxWidth, List<TextLine> lines)
    {
        var whole = Measure(text, start, end, format);
        if (!format.Wrap || whole <= maxWidth)
        {
            lines.Add(new TextLine(start, end - start, whole));
            return;
        }
        var lineStart = start;
        while (lineStart < end)
        {
            var lineEnd = FitWords(text, lineStart, end, format, maxWidth);
            if (lineEnd == lineStart)
            {
                lineEnd = FitLetters(text, lineStart, end, format, maxWidth);
            }
            var trimmed = lineEnd;
            while (trimmed > lineStart && text[trimmed - 1] == ' ')
            {
                trimmed--;
            }
            lines.Add(new TextLine(lineStart, trimmed - lineStart, Measure(text, lineStart, trimmed, format)));
            lineStart = lineEnd;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    /// <summary>The end of the longest run of whole words from lineStart that fits, or lineStart when not even one does.</summary>
    private static int FitWords(string text, int lineStart, int end, TextFormat format, float maxWidth)
    {
        var fit = lineStart;
        var i = lineStart;
        while (i < end)
        {
            while (i < end && text[i] == ' ')
            {
                i++;
            }
            while (i < end && text[i] != ' ')
            {
                i++;
            }
            if (Measure(text, lineStart, i, format) > maxWidth)
            {
                break;
            }
            fit = i;
        }
        return fit;
    }

    /// <summary>The end of the longest run of letters that fits, at least one letter (a pair of surrogates stays whole).</summary>
    private static int FitLetters(string text, int lineStart, int end, TextFormat format, float maxWidth)
    {
        var fit = Next(text, lineStart, end);
        while (fit < end)
        {
            var next = Next(text, fit, end);
            if (Measure(text, lineStart, next, format) > maxWidth)
            {
                break;
            }
            fit = next;
        }
        return fit;
    }

    private static int Next(string text, int i, int end) => i + 1 < end && char.IsHighSurrogate(text[i]) ? i + 2 : i + 1;

    private static float Measure(string text, int start, int end, TextFormat format) =>
        measurer.Width(text.AsSpan(start, end - start), format.Size, format.Bold);
}
