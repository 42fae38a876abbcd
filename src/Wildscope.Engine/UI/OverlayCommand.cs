namespace Wildscope.Engine;

/// <summary>One immediate-mode drawing call recorded in screen pixels; the colour already carries GUI.color.</summary>
public readonly record struct OverlayCommand(OverlayKind Kind, Rect Rect, Color Color, string? Text = null, Texture2D? Texture = null, TextFormat Format = default);
