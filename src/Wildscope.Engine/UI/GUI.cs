namespace Wildscope.Engine;

/// <summary>Immediate-mode drawing for OnGUI: rectangles, textures, boxes and labels in screen pixels (origin top left).</summary>
public static class GUI
{
    private static readonly GUIStyle DefaultStyle = new();
    private static readonly GUIStyle DefaultBoxStyle = new() { alignment = TextAnchor.MiddleCenter };
    private static readonly Color BoxFill = new(0f, 0f, 0f, 0.55f);
    private static readonly PerRun<Color> ColorState = new(Color.white);

    /// <summary>Tint applied to everything drawn after it is set, until it is set again.</summary>
    public static Color color { get => ColorState.Value; set => ColorState.Value = value; }

    /// <summary>Draws a text label inside a rectangle.</summary>
    public static void Label(Rect rect, string text, GUIStyle? style = null)
    {
        var s = style ?? DefaultStyle;
        Overlay.Add(new OverlayCommand(OverlayKind.Label, rect, s.textColor * color, text ?? "", null, s.Format));
    }

    /// <summary>Fills a rectangle with a colour.</summary>
    public static void DrawRect(Rect rect, Color fill) => Overlay.Add(new OverlayCommand(OverlayKind.Rectangle, rect, fill * color));

    /// <summary>Draws a texture stretched over a rectangle; a missing texture draws nothing.</summary>
    public static void DrawTexture(Rect rect, Texture2D? texture)
    {
        if (texture != null)
        {
            Overlay.Add(new OverlayCommand(OverlayKind.Texture, rect, color, null, texture));
        }
    }

    /// <summary>Draws a translucent dark panel with a label over it (centred unless the style says otherwise).</summary>
    public static void Box(Rect rect, string text = "", GUIStyle? style = null)
    {
        DrawRect(rect, BoxFill);
        if (!string.IsNullOrEmpty(text))
        {
            Label(rect, text, style ?? DefaultBoxStyle);
        }
    }
}
