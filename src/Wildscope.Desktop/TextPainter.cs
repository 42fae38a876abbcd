using System.Numerics;
using System.Text;
using Raylib_cs;
using Wildscope.Engine;
using EngineColor = Wildscope.Engine.Color;

namespace Wildscope.Desktop;

/// <summary>Draws laid-out text: each line at its aligned place, snapped to whole pixels, with an optional outline.</summary>
internal sealed unsafe class TextPainter(FontLibrary fonts)
{
    /// <summary>Unit offsets around a circle: the outline is the text stamped at each, so its edge stays round at any size.</summary>
    private static readonly Vector2[] OutlineOffsets = [.. Enumerable.Range(0, 12).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 6f), MathF.Sin(i * MathF.PI / 6f)))];

    private readonly List<TextLine> _scratch = [];
    private int[] _codepoints = new int[256];

    /// <summary>Lays the text out in the rectangle (screen pixels) and draws it.</summary>
    public void Draw(string text, Rect rect, TextFormat format, EngineColor color)
    {
        TextLayout.BreakLines(text, format, rect.width, _scratch);
        Draw(text, _scratch, rect, format, color);
    }

    /// <summary>Draws lines already laid out for this rectangle.</summary>
    public void Draw(string text, IReadOnlyList<TextLine> lines, Rect rect, TextFormat format, EngineColor color)
    {
        if (color.a <= 0f || format.Size < 1f)
        {
            return;
        }
        var font = fonts.Get(format.Size, format.Bold);
        // Glyphs fill the font size; the rest of the line pitch is shared above and below.
        var lead = (TextLayout.LineHeight(format) - format.Size) / 2f;
        var tint = SceneRenderer.ToRl(color);
        var edge = SceneRenderer.ToRl(format.OutlineColor.WithAlpha(format.OutlineColor.a * color.a));
        var reach = Math.Clamp(format.Size / 24f, 1f, 3.5f);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }
            var count = Decode(text.AsSpan(line.Start, line.Length));
            var origin = TextLayout.LineOrigin(rect, line, i, lines.Count, format);
            var at = new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y + lead));
            fixed (int* codepoints = _codepoints)
            {
                if (format.Outline)
                {
                    foreach (var offset in OutlineOffsets)
                    {
                        Raylib.DrawTextCodepoints(font.Font, codepoints, count, at + offset * reach, format.Size, font.Spacing(format.Size), edge);
                    }
                }
                Raylib.DrawTextCodepoints(font.Font, codepoints, count, at, format.Size, font.Spacing(format.Size), tint);
            }
        }
    }

    private int Decode(ReadOnlySpan<char> text)
    {
        if (_codepoints.Length < text.Length)
        {
            _codepoints = new int[text.Length * 2];
        }
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            _codepoints[count++] = rune.Value;
        }
        return count;
    }
}
