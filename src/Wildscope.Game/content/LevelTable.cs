namespace Wildscope.Content;

/// <summary>
/// The ten levels by stored index (0 to 9): how many targets must die and the time limit in seconds.
/// Level 3 has less time than level 2, and level 9 less than level 8, on purpose.
/// </summary>
public static class LevelTable
{
    public const int Count = 10;

    private static readonly (int Targets, float TimeLimit)[] Rows =
    [
        (2, 50f), (3, 60f), (4, 80f), (4, 70f), (5, 90f), (6, 100f), (7, 120f), (8, 150f), (9, 160f), (9, 150f),
    ];

    /// <summary>The most targets any level asks for, so each species needs at least this many animals.</summary>
    public const int MaxTargets = 9;

    public static bool IsLevel(int index) => index is >= 0 and < Count;

    public static int Targets(int index) => Rows[index].Targets;

    public static float TimeLimit(int index) => Rows[index].TimeLimit;
}
