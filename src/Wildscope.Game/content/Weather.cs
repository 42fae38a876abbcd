namespace Wildscope.Content;

/// <summary>A mission's weather: clear, a grey sky, a light fog that shortens the view, or a light rain.</summary>
public enum Weather
{
    Clear,
    Overcast,
    Fog,
    Rain,
}
