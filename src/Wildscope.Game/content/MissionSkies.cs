namespace Wildscope.Content;

/// <summary>
/// The hour and weather of every mission, beside the level table: each species' first mission is a
/// clear day; from the second on, each species walks through the same round of hours and weathers,
/// starting at its own place in the round so that the same level differs from species to species.
/// </summary>
public static class MissionSkies
{
    private static readonly MissionSky[] Round =
    [
        new(HuntHour.Dawn, Weather.Clear),
        new(HuntHour.Day, Weather.Overcast),
        new(HuntHour.Dusk, Weather.Clear),
        new(HuntHour.Day, Weather.Fog),
        new(HuntHour.Dawn, Weather.Overcast),
        new(HuntHour.Day, Weather.Rain),
        new(HuntHour.Dusk, Weather.Overcast),
        new(HuntHour.Dawn, Weather.Fog),
        new(HuntHour.Day, Weather.Clear),
    ];

    /// <summary>The first level of a stored species number hunted under a sky, or -1 when none is.</summary>
    public static int FirstLevel(int species, MissionSky sky) =>
        Enumerable.Range(0, LevelTable.Count).Where(level => For(species, level) == sky).DefaultIfEmpty(-1).First();

    /// <summary>The sky of a stored species number's level; a clear day for level 0 or a level outside the table.</summary>
    public static MissionSky For(int species, int level) =>
        level is <= 0 or >= LevelTable.Count ? MissionSky.ClearDay : Round[(level - 1 + 2 * Math.Max(species, 0)) % Round.Length];
}
