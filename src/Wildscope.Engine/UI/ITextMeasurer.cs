namespace Wildscope.Engine;

/// <summary>Measures text for layout; the host installs one that knows its font, headless runs estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>The width in pixels of one line of text drawn at a pixel size.</summary>
    float Width(ReadOnlySpan<char> text, float size, bool bold);

    /// <summary>The distance in pixels from one line's top to the next at a pixel size.</summary>
    float LineHeight(float size);
}
