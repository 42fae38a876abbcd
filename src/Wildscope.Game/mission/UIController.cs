using Wildscope.Engine;

namespace Wildscope.Mission;

/// <summary>The hunting scene's own menu: the pause flag the mission obeys and the pause panel it hides.</summary>
public sealed class UIController : Behaviour
{
    /// <summary>The game is paused by this menu.</summary>
    public static bool isPause;

    /// <summary>The screen the main menu opens on next: "levels" for the species selection, else the main panel.</summary>
    public static string? SelectionMode;

    /// <summary>The running instance of the hunting scene.</summary>
    public static UIController? instance;

    public GameObject? PausePanel;

    static UIController() => Runtime.Resetting += () =>
    {
        isPause = false;
        SelectionMode = null;
        instance = null;
    };

    protected override void Start()
    {
        instance = this;
        PausePanel?.SetActive(false);
        isPause = false;
    }
}
