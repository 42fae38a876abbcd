namespace Wildscope.Engine;

/// <summary>
/// A font-free estimate of a proportional sans-serif face, close enough for layout without a window:
/// narrow letters, wide letters and capitals differ, so wrapping falls about where a real font's would.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, float size, bool bold)
    {
        var ems = 0f;
        foreach (var c in text)
        {
            ems += c switch
            {
                ' ' or 'i' or 'l' or 'j' or 'I' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.3f,
                'm' or 'w' or 'M' or 'W' => 0.85f,
                >= 'A' and <= 'Z' => 0.68f,
                >= '0' and <= '9' => 0.62f,
                _ when char.IsLowSurrogate(c) => 0f,
                _ => 0.55f,
            };
        }
        return ems * size * (bold ? 1.06f : 1f);
    }

    public float LineHeight(float size) => size * 1.2f;
}
