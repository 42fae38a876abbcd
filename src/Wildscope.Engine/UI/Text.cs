namespace Wildscope.Engine;

/// <summary>
/// A text in its box: the font size is in reference units (scaled with the canvas), lines wrap
/// between words to the box's width unless <see cref="wrap"/> is off, and the block is aligned in
/// the box. Text taller than the box overflows it. A small window shrinks no text below
/// <see cref="MinimumPixels"/> (or its own size, if that is smaller), so it stays readable.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>The smallest glyph size in pixels the canvas scale brings a text down to.</summary>
    public const float MinimumPixels = 12f;

    /// <summary>The text shown; line feeds break lines.</summary>
    public string text = "";

    /// <summary>Glyph size in reference units.</summary>
    public int fontSize = 14;

    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Breaks lines between words to fit the box's width.</summary>
    public bool wrap = true;

    public bool bold;

    /// <summary>Draws a dark edge around the glyphs so the text reads over the 3D view.</summary>
    public bool outline;

    public Color outlineColor = new(0f, 0f, 0f, 0.8f);

    /// <summary>Line pitch as a multiple of the font's own.</summary>
    public float lineSpacing = 1f;

    [NonCloned]
    private readonly List<TextLine> _lines = [];

    [NonCloned]
    private (string? Text, TextFormat Format, float Width, ITextMeasurer? Measurer) _laidOut;

    /// <summary>The format of this text at a canvas scale (pixels per reference unit).</summary>
    public TextFormat Format(float scale) =>
        new(MathF.Max(fontSize * scale, MathF.Min(fontSize, MinimumPixels)), alignment, wrap, bold, outline, outlineColor, lineSpacing);

    /// <summary>The lines of the text set in a box of this width in pixels at a canvas scale; kept until something changes.</summary>
    public IReadOnlyList<TextLine> Lines(float width, float scale)
    {
        var format = Format(scale);
        var current = text ?? "";
        var key = (current, format, width, TextLayout.measurer);
        if (_laidOut != key)
        {
            TextLayout.BreakLines(current, format, width, _lines);
            _laidOut = key;
        }
        return _lines;
    }
}
