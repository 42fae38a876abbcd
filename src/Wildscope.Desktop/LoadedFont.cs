using System.Text;
using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>One rasterised font atlas, with the glyph advances it draws with cached for measuring.</summary>
internal sealed unsafe class LoadedFont(Font font, bool builtIn)
{
    private readonly Dictionary<int, float> _advances = [];

    public Font Font { get; } = font;

    /// <summary>Space between glyphs in pixels: real faces carry their own; the built-in one needs a tenth of the size.</summary>
    public float Spacing(float size) => builtIn ? size / 10f : 0f;

    /// <summary>The width in pixels of one line drawn at a pixel size, as raylib lays the glyphs.</summary>
    public float Width(ReadOnlySpan<char> text, float size)
    {
        var scale = size / Math.Max(1, Font.BaseSize);
        var width = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            width += Advance(rune.Value) * scale;
            count++;
        }
        return count == 0 ? 0f : width + Spacing(size) * (count - 1);
    }

    public void Unload()
    {
        if (!builtIn)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private float Advance(int codepoint)
    {
        if (!_advances.TryGetValue(codepoint, out var advance))
        {
            var index = Raylib.GetGlyphIndex(Font, codepoint);
            var glyph = Font.Glyphs[index];
            advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width + glyph.OffsetX;
            _advances[codepoint] = advance;
        }
        return advance;
    }
}
