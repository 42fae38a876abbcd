namespace Wildscope.Engine;

/// <summary>One graphic to draw or hit, with its box in screen pixels and its canvas's scale (pixels per reference unit).</summary>
public readonly record struct UIElement(Graphic Graphic, Rect Rect, float Scale);
