namespace Wildscope.Engine;

/// <summary>How a piece of text is set, in screen pixels: the same for canvas texts and overlay labels.</summary>
public readonly record struct TextFormat(float Size, TextAnchor Alignment, bool Wrap, bool Bold, bool Outline, Color OutlineColor, float LineSpacing = 1f);
