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

    public void Pause()
    {
        isPause = true;
        PausePanel?.SetActive(true);
        Time.timeScale = 0f;
    }

    public void Resume()
    {
        Time.timeScale = 1f;
        isPause = false;
        PausePanel?.SetActive(false);
    }

    public void Retry()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneManager.activeSceneName);
    }

    public void MainMenu()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene("MainMenu");
    }

    public void Next()
    {
        Time.timeScale = 1f;
        var level = Prefs.GetInt(PrefKeys.LevelNumber);
        if (level <= 8)
        {
            Prefs.SetInt(PrefKeys.LevelNumber, level + 1);
            SceneManager.LoadScene("GamePlay");
        }
        else
        {
            SelectionMode = "levels";
            SceneManager.LoadScene("MainMenu");
        }
    }

    protected override void Start()
    {
        instance = this;
        PausePanel?.SetActive(false);
        isPause = false;
    }
}
