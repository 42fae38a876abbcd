namespace Wildscope.Engine;

/// <summary>Text settings for overlay labels and boxes, in screen pixels.</summary>
public sealed class GUIStyle
{
    public int fontSize = 16;
    public Color textColor = Color.white;
    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Breaks lines between words to fit the rectangle's width.</summary>
    public bool wordWrap;

    public bool bold;

    /// <summary>Draws a dark outline around the glyphs so that text reads over any background.</summary>
    public bool outline;

    public Color outlineColor = new(0f, 0f, 0f, 0.8f);

    internal TextFormat Format => new(fontSize, alignment, wordWrap, bold, outline, outlineColor);
}
