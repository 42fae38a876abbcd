namespace Wildscope.Engine;

/// <summary>Scene-wide look: ambient light, distance fog and the sky gradient behind everything.</summary>
public static class RenderSettings
{
    private static readonly PerRun<Color> AmbientLightState = new(new Color(0.45f, 0.48f, 0.55f));
    private static readonly PerRun<bool> FogState = new(true);
    private static readonly PerRun<Color> FogColorState = new(new Color(0.72f, 0.80f, 0.86f));
    private static readonly PerRun<float> FogDensityState = new(0.006f);
    private static readonly PerRun<Color> SkyTopColorState = new(new Color(0.33f, 0.55f, 0.85f));
    private static readonly PerRun<Color> SkyHorizonColorState = new(new Color(0.78f, 0.86f, 0.92f));

    public static Color ambientLight { get => AmbientLightState.Value; set => AmbientLightState.Value = value; }

    public static bool fog { get => FogState.Value; set => FogState.Value = value; }

    public static Color fogColor { get => FogColorState.Value; set => FogColorState.Value = value; }

    /// <summary>Exponential-squared fog density per metre.</summary>
    public static float fogDensity { get => FogDensityState.Value; set => FogDensityState.Value = value; }

    public static Color skyTopColor { get => SkyTopColorState.Value; set => SkyTopColorState.Value = value; }

    public static Color skyHorizonColor { get => SkyHorizonColorState.Value; set => SkyHorizonColorState.Value = value; }

    /// <summary>Runs an action and puts every setting back as it was, for building a scene's parts apart from the scene shown.</summary>
    internal static void Keeping(Action action)
    {
        var kept = (ambientLight, fog, fogColor, fogDensity, skyTopColor, skyHorizonColor);
        try
        {
            action();
        }
        finally
        {
            (ambientLight, fog, fogColor, fogDensity, skyTopColor, skyHorizonColor) = kept;
        }
    }
}
