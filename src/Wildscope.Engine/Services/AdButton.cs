namespace Wildscope.Engine;

/// <summary>A button of a shown ad, in screen pixels; a disabled one is drawn but takes no click.</summary>
public readonly record struct AdButton(Rect Rect, string Label, bool Enabled);
