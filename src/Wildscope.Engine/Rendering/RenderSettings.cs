namespace Wildscope.Engine;

/// <summary>Scene-wide look: ambient light, distance fog and the sky gradient behind everything.</summary>
public static class RenderSettings
{
    static RenderSettings() => Runtime.Resetting += Reset;

    public static Color ambientLight { get; set; } = new(0.45f, 0.48f, 0.55f);

    public static bool fog { get; set; } = true;

    public static Color fogColor { get; set; } = new(0.72f, 0.80f, 0.86f);

    /// <summary>Exponential-squared fog density per metre.</summary>
    public static float fogDensity { get; set; } = 0.006f;

    public static Color skyTopColor { get; set; } = new(0.33f, 0.55f, 0.85f);

    public static Color skyHorizonColor { get; set; } = new(0.78f, 0.86f, 0.92f);

    public static void Reset()
    {
        ambientLight = new(0.45f, 0.48f, 0.55f);
        fog = true;
        fogColor = new(0.72f, 0.80f, 0.86f);
        fogDensity = 0.006f;
        skyTopColor = new(0.33f, 0.55f, 0.85f);
        skyHorizonColor = new(0.78f, 0.86f, 0.92f);
    }
}
