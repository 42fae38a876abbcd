namespace Wildscope.Engine;

/// <summary>The tints a widget lays over its graphic's colour in each state.</summary>
public readonly record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color disabledColor)
{
    /// <summary>White at rest, a touch darker under the pointer, darker pressed, faded when not interactable.</summary>
    public static readonly ColorBlock defaultColorBlock = new(
        Color.white,
        new Color(0.92f, 0.92f, 0.92f),
        new Color(0.75f, 0.75f, 0.75f),
        new Color(0.75f, 0.75f, 0.75f, 0.5f));
}
