using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// What a habitat looks like at a mission's hour and in its weather: the sky, the fog and how thick
/// it is, the ambient light, where the sun stands and its colour, and how much the wet ground darkens.
/// Dawn and dusk put a warm sun low in the east or west, to the side of the stand's view north, so
/// the shadows fall long across the valley; overcast and rain dim the sun and grey the sky; fog
/// thickens the haze, shortening what the scope shows.
/// </summary>
public sealed record SkyLook(Color SkyTop, Color SkyHorizon, Color Fog, Color Ambient, float FogDensity, Color SunColor, float SunIntensity, float SunPitch, float SunYaw, float GroundShade)
{
    private static readonly Color GreyTop = new(0.60f, 0.63f, 0.67f);
    private static readonly Color GreyHorizon = new(0.76f, 0.78f, 0.80f);

    /// <summary>The look of a habitat at an hour in a weather; the fog density scales the world's own.</summary>
    public static SkyLook For(Habitat habitat, MissionSky sky, float clearFog)
    {
        var look = sky.Hour switch
        {
            HuntHour.Dawn => new SkyLook(
                Color.Lerp(habitat.SkyTop, new Color(0.36f, 0.48f, 0.76f), 0.7f),
                Color.Lerp(habitat.SkyHorizon, new Color(0.96f, 0.76f, 0.60f), 0.75f),
                Color.Lerp(habitat.Fog, new Color(0.86f, 0.76f, 0.68f), 0.7f),
                habitat.Ambient * new Color(0.9f, 0.86f, 0.92f),
                clearFog, new Color(1f, 0.74f, 0.52f), 0.9f, -11f, 250f, 1f),
            HuntHour.Dusk => new SkyLook(
                Color.Lerp(habitat.SkyTop, new Color(0.28f, 0.36f, 0.64f), 0.7f),
                Color.Lerp(habitat.SkyHorizon, new Color(0.98f, 0.64f, 0.44f), 0.75f),
                Color.Lerp(habitat.Fog, new Color(0.84f, 0.66f, 0.56f), 0.7f),
                habitat.Ambient * new Color(0.92f, 0.80f, 0.84f),
                clearFog, new Color(1f, 0.66f, 0.42f), 0.9f, -9f, 110f, 1f),
            _ => new SkyLook(habitat.SkyTop, habitat.SkyHorizon, habitat.Fog, habitat.Ambient, clearFog, new Color(1f, 0.96f, 0.88f), 1f, -40f, 150f, 1f),
        };
        return sky.Weather switch
        {
            Weather.Overcast => look.Greyed(0.75f, 0.5f, 1.3f),
            Weather.Rain => look.Greyed(0.85f, 0.4f, 1.6f) with { Ambient = look.Ambient * 1.1f, GroundShade = 0.78f },
            Weather.Fog => look with
            {
                Fog = Color.Lerp(look.Fog, GreyHorizon, 0.5f),
                SkyTop = Color.Lerp(look.SkyTop, GreyTop, 0.45f),
                SkyHorizon = Color.Lerp(look.SkyHorizon, GreyHorizon, 0.6f),
                FogDensity = clearFog * 2f,
                SunIntensity = look.SunIntensity * 0.75f,
                Ambient = look.Ambient * 1.12f,
            },
            _ => look,
        };
    }

    /// <summary>Sets the fog, the ambient light and the sky's colours.</summary>
    public void Apply()
    {
        RenderSettings.fogDensity = FogDensity;
        RenderSettings.fogColor = Fog;
        RenderSettings.ambientLight = Ambient;
        RenderSettings.skyTopColor = SkyTop;
        RenderSettings.skyHorizonColor = SkyHorizon;
    }

    /// <summary>Turns and colours the sun.</summary>
    public void Shine(Light sun)
    {
        sun.transform.rotation = Rotation.Euler(SunPitch, SunYaw, 0f);
        sun.color = SunColor;
        sun.intensity = SunIntensity;
    }

    // A grey sky by share, the sun dimmed to a share, the shadowless light of the clouds brighter by a factor, the fog thicker.
    private SkyLook Greyed(float share, float sun, float fog) => this with
    {
        SkyTop = Color.Lerp(SkyTop, GreyTop, share),
        SkyHorizon = Color.Lerp(SkyHorizon, GreyHorizon, share),
        Fog = Color.Lerp(Fog, GreyHorizon * 0.95f, share),
        Ambient = Ambient * (1f + 0.35f * share),
        SunColor = Color.Lerp(SunColor, new Color(0.9f, 0.92f, 0.95f), share),
        SunIntensity = SunIntensity * sun,
        FogDensity = FogDensity * fog,
    };
}
