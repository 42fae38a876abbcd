using Wildscope.Engine;

namespace Wildscope.Shared;

/// <summary>
/// The running mission's class-wide flags that the folders under the mission read (the rifle, the
/// controls, the menu, the ads). The mission's classes keep them under their own names
/// (<c>UIController.isPause</c>, <c>gameManager.currentLevel</c>, ...); each is kept here once.
/// </summary>
public static class MissionFlags
{
    private static readonly PerRun<bool> PausedState = new();

    /// <summary>The game is paused by the hunt's menu.</summary>
    public static bool Paused { get => PausedState.Value; set => PausedState.Value = value; }

    private static readonly PerRun<IMissionMenu?> MenuState = new();

    /// <summary>The hunt's in-mission menu while a hunting scene runs.</summary>
    public static IMissionMenu? Menu { get => MenuState.Value; set => MenuState.Value = value; }

    private static readonly PerRun<string?> MenuScreenState = new();

    /// <summary>The screen the main menu opens on next: "levels" for the species selection, else the main panel.</summary>
    public static string? MenuScreen { get => MenuScreenState.Value; set => MenuScreenState.Value = value; }

    private static readonly PerRun<int> LevelState = new();

    /// <summary>The level index of the running mission.</summary>
    public static int Level { get => LevelState.Value; set => LevelState.Value = value; }

    private static readonly PerRun<string> LevelNameState = new("");

    /// <summary>The species label of the running mission, or empty.</summary>
    public static string LevelName { get => LevelNameState.Value; set => LevelNameState.Value = value; }

    private static readonly PerRun<bool> AttackersRunState = new();

    /// <summary>The attacking animals charge; the player's death stops them.</summary>
    public static bool AttackersRun { get => AttackersRunState.Value; set => AttackersRunState.Value = value; }
}
