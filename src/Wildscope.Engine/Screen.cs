namespace Wildscope.Engine;

/// <summary>The size of the drawing surface in pixels, set by the host each frame.</summary>
public static class Screen
{
    public static int width { get; set; } = 1280;

    public static int height { get; set; } = 720;

    /// <summary>Keeping the display awake is the host's business; the flag is what the game asked for.</summary>
    public static bool keepAwake { get; set; }
}
