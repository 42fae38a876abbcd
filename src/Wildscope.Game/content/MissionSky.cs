namespace Wildscope.Content;

/// <summary>The hour and weather of one mission, and how its level card names them ("Dusk · light fog").</summary>
public readonly record struct MissionSky(HuntHour Hour, Weather Weather)
{
    /// <summary>Full daylight under a clear sky: every species' first mission.</summary>
    public static MissionSky ClearDay { get; } = new(HuntHour.Day, Weather.Clear);

    public string Title => $"{HourName} · {WeatherName}";

    public string HourName => Hour switch
    {
        HuntHour.Dawn => "Dawn",
        HuntHour.Dusk => "Dusk",
        _ => "Day",
    };

    public string WeatherName => Weather switch
    {
        Weather.Overcast => "overcast",
        Weather.Fog => "light fog",
        Weather.Rain => "light rain",
        _ => "clear",
    };
}
