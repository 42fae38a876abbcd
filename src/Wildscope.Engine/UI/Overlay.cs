namespace Wildscope.Engine;

/// <summary>Where text sits inside its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>What one overlay command draws.</summary>
public enum OverlayKind
{
    Rectangle,
    Label,
}

/// <summary>Text settings for overlay labels.</summary>
public sealed class GUIStyle
{
    public int fontSize = 16;
    public Color textColor = Color.white;
    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Draws a dark outline around the glyphs so that text reads over any background.</summary>
    public bool outline;
}

/// <summary>One immediate-mode drawing call recorded in screen pixels.</summary>
public readonly record struct OverlayCommand(OverlayKind Kind, Rect Rect, Color Color, string? Text, int FontSize, TextAnchor Alignment, bool Outline);

/// <summary>
/// The overlay: what OnGUI behaviours drew this frame, in call order. The runtime clears it before
/// the OnGUI pass; the host draws it above the canvas and tests read it.
/// </summary>
public static class Overlay
{
    private static readonly List<OverlayCommand> Recorded = [];

    public static IReadOnlyList<OverlayCommand> Commands => Recorded;

    internal static void BeginFrame() => Recorded.Clear();

    internal static void Add(OverlayCommand command) => Recorded.Add(command);
}

/// <summary>Immediate-mode drawing for OnGUI: rectangles and labels in screen pixels (origin top left).</summary>
public static class GUI
{
    private static readonly GUIStyle DefaultStyle = new();

    /// <summary>Tint applied to what is drawn next.</summary>
    public static Color color { get; set; } = Color.white;

    /// <summary>Draws a text label inside a rectangle.</summary>
    public static void Label(Rect rect, string text, GUIStyle? style = null)
    {
        var s = style ?? DefaultStyle;
        Overlay.Add(new OverlayCommand(OverlayKind.Label, rect, s.textColor * color, text, s.fontSize, s.alignment, s.outline));
    }

    /// <summary>Fills a rectangle with a colour.</summary>
    public static void DrawRect(Rect rect, Color fill) =>
        Overlay.Add(new OverlayCommand(OverlayKind.Rectangle, rect, fill * color, null, 0, TextAnchor.UpperLeft, false));
}
