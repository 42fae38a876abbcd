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

    private static readonly PerRun<float> SizeScaleState = new(1f);

    /// <summary>
    /// How much larger than their font size canvas texts are set: the player's text size, 1 to 1.5.
    /// A text grows only as far as its box holds it, so no panel's layout breaks at a larger size.
    /// </summary>
    public static float sizeScale { get => SizeScaleState.Value; set => SizeScaleState.Value = value; }

    /// <summary>False keeps this text at its own size whatever the text size: for a readout whose box overlaps a neighbour's.</summary>
    public bool growsWithTextSize = true;

    /// <summary>The steps a text that does not fit at the full size tries on the way down to its own size.</summary>
    private const float FitStep = 0.125f;

    [NonCloned]
    private readonly List<TextLine> _lines = [];

    [NonCloned]
    private (string? Text, TextFormat Format, float Width, float Height, float Grow, ITextMeasurer? Measurer) _laidOut;

    [NonCloned]
    private TextFormat _fitted;

    /// <summary>The format of this text at its own size at a canvas scale (pixels per reference unit).</summary>
    public TextFormat Format(float scale) =>
        new(MathF.Max(fontSize * scale, MathF.Min(fontSize, MinimumPixels)), alignment, wrap, bold, outline, outlineColor, lineSpacing);

    /// <summary>
    /// The format and lines of the text set in a box (pixels) at a canvas scale: as large as the
    /// text size asks while the lines fit the box. A text that does not fit even at its own size
    /// (the readable floor can make it larger than the canvas's scale) comes down towards the plain
    /// canvas scale until it does, so a small window never runs texts into each other. Kept until
    /// something changes.
    /// </summary>
    public (TextFormat Format, IReadOnlyList<TextLine> Lines) Layout(Rect box, float scale)
    {
        var own = Format(scale);
        var current = text ?? "";
        var grow = growsWithTextSize ? MathF.Max(1f, sizeScale) : 1f;
        var key = (current, own, box.width, box.height, grow, TextLayout.measurer);
        if (_laidOut != key)
        {
            var smallest = MathF.Min(own.Size, fontSize * scale);
            var step = own.Size * FitStep;
            for (var size = own.Size * grow; ; size = MathF.Max(smallest, size - step))
            {
                _fitted = own with { Size = size };
                TextLayout.BreakLines(current, _fitted, box.width, _lines);
                if (size <= smallest + 0.001f || Fits(current, box))
                {
                    break;
                }
            }
            _laidOut = key;
        }
        return (_fitted, _lines);
    }

    /// <summary>
    /// True when the lines' glyphs stay in the box's height (the spacing a line keeps above and
    /// below its glyphs may overhang the box on the side away from the alignment, or both sides when
    /// centred), none is wider than the box or leaves the screen, and no word was broken between its letters.
    /// </summary>
    private bool Fits(string current, Rect box)
    {
        var pitch = TextLayout.LineHeight(_fitted);
        var lead = (pitch - _fitted.Size) / 2f;
        var centred = (int)alignment / 3 == 1;
        if (_lines.Count * pitch - (centred ? 2f : 1f) * lead > box.height + 0.5f)
        {
            return false;
        }
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            var left = TextLayout.LineOrigin(box, line, i, _lines.Count, _fitted).X;
            if (line.Width > box.width + 0.5f || left < -0.5f || left + line.Width > Screen.width + 0.5f)
            {
                return false;
            }
            var end = line.Start + line.Length;
            if (end > 0 && end < current.Length && !char.IsWhiteSpace(current[end]) && !char.IsWhiteSpace(current[end - 1]))
            {
                return false;
            }
        }
        return true;
    }
}
