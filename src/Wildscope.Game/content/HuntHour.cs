namespace Wildscope.Content;

/// <summary>The hour a mission is hunted at: the sun's height and colour.</summary>
public enum HuntHour
{
    Dawn,
    Day,
    Dusk,
}
