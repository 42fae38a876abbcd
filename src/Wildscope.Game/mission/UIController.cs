using Wildscope.Ads;
using Wildscope.Content;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Shared;

namespace Wildscope.Mission;

/// <summary>
/// The hunting scene's own menu: pause by the button (the game freezes 0.5 s later) or by Escape
/// (at once, and every sound stops), resume, retry, the next mission, back to the menu through the
/// loading panel, and the aim sensitivity. It owns the pause flag the mission obeys and tells the
/// main menu which screen to open on.
/// </summary>
public sealed class UIController : Behaviour, IMissionMenu
{
    private const float FreezeDelay = 0.5f;

    /// <summary>The game is paused by this menu.</summary>
    public static bool isPause { get => MissionFlags.Paused; set => MissionFlags.Paused = value; }

    /// <summary>The screen the main menu opens on next: "levels" for the species selection, else the main panel.</summary>
    public static string? SelectionMode { get => MissionFlags.MenuScreen; set => MissionFlags.MenuScreen = value; }

    /// <summary>The running instance of the hunting scene.</summary>
    public static UIController? instance { get => MissionFlags.Menu as UIController; set => MissionFlags.Menu = value; }

    public GameObject? PausePanel;
    public GameObject? GamePlayUI;
    public GameObject? SenstivityPanel;
    public Slider? SenstivitySlider;
    public AudioSource? ClickSound;

    /// <summary>The scene's ambience, whose pause stops every sound when Escape pauses the game.</summary>
    public soundController? ambience;

    public gameManager? Manager;
    public SplashLoading? loadingPanel;

    bool IMissionMenu.ControlsHidden => GamePlayUI is { activeSelf: false };

    protected override void Start()
    {
        Time.timeScale = 1f;
        var sensitivity = GameSettings.MouseSensitivity;
        if (!Prefs.HasKey(sensitivity.Key))
        {
            sensitivity.Value = sensitivity.Default;
        }
        SenstivitySlider?.SetValueWithoutNotify(sensitivity.Value);
        OpenSenstivityPanel();
        instance = this;
        PausePanel?.SetActive(false);
        isPause = false;
    }

    protected override void Update()
    {
        // An open panel (the pause itself, a result, the refill offer, the loading screen) takes the press first.
        if (!PlayerBindings.PauseDown() || isPause || Manager is { isMissionCompleted: true } or { isMissionFailed: true } || gameManager.timeOver || gameManager.gameOver)
        {
            return;
        }
        // Something else holds the game frozen (a bullet's flight) and would be let go by a resume.
        if (Time.timeScale == 0f)
        {
            return;
        }
        Time.timeScale = 0f;
        ButtonClick();
        ShowPausePanel();
        isPause = true;
        ambience?.SoundPause();
    }

    public void ButtonClick() => SoundRule.PlayEffect(ClickSound);

    public void Pause()
    {
        isPause = true;
        ButtonClick();
        AdManager.ShowSmartBanner();
        AdManager.ShowMediumBanner();
        AdManager.ShowInterstitial();
        ShowPausePanel();
        Invoke(timeinvoke, FreezeDelay);
        CustomAnalytics.EventMessage("game_paused");
    }

    /// <summary>The freeze that follows the pause button.</summary>
    public void timeinvoke() => Time.timeScale = 0f;

    public void Resume()
    {
        Unfreeze();
        ButtonClick();
        isPause = false;
        GamePlayUI?.SetActive(true);
        PausePanel?.SetActive(false);
        SelectionMode = "Main";
        AdManager.HideMediumBanner();
        CustomAnalytics.EventMessage("game_resumes");
    }

    public void Retry()
    {
        Unfreeze();
        ButtonClick();
        SelectionMode = "Main";
        PausePanel?.SetActive(false);
        LoadingSettings(SceneManager.activeSceneName, "Restarting The Game ! Please Wait !");
        CustomAnalytics.EventMessage("game_retry");
    }

    public void MainMenu()
    {
        Unfreeze();
        ButtonClick();
        SelectionMode = "Main";
        LoadingSettings("MainMenu", "Redirecting To Main Menu ! Please Wait !");
        CustomAnalytics.EventMessage("returning_to_mainmenu");
    }

    /// <summary>After a completed mission: the next level of the species, or the species selection after the last one.</summary>
    public void Next()
    {
        Unfreeze();
        ButtonClick();
        var level = Prefs.GetInt(PrefKeys.LevelNumber);
        if (level < LevelTable.Count - 1)
        {
            Prefs.SetInt(PrefKeys.LevelNumber, level + 1);
            SelectionMode = "Main";
            CustomAnalytics.EventMessage($"loading_next_level_{gameManager.currentLevel + 1}_{gameManager.levelName}");
            LoadingSettings("GamePlay", "Preparing The Next Mission ! Please Wait !");
        }
        else
        {
            SelectionMode = "levels";
            CustomAnalytics.EventMessage($"loading_next_level_{level}_{Prefs.GetInt(PrefKeys.AnimalNumber)}");
            LoadingSettings("MainMenu", "Redirecting To Main Menu ! Please Wait !");
        }
    }

    /// <summary>Straight back to the main menu, opening on the screen the mode names.</summary>
    public void SelectionBtn(string mode)
    {
        ButtonClick();
        SelectionMode = mode;
        SceneManager.LoadScene("MainMenu");
    }

    public void OpenSenstivityPanel() => SenstivityPanel?.SetActive(true);

    public void CloseSenstivityPanel() => SenstivityPanel?.SetActive(false);

    /// <summary>Hands the scene and its message to the loading panel and shows it.</summary>
    public void LoadingSettings(string sceneToLoad, string loadingText)
    {
        // The player is leaving: a result panel's pending ads must not cover the next screen.
        Manager?.CancelInvoke(Manager.ShowAds);
        if (loadingPanel == null)
        {
            Log.Info("UIController has no loading panel; loading " + sceneToLoad + " at once");
            SceneManager.LoadScene(sceneToLoad);
            return;
        }
        loadingPanel.sceneToLoad = sceneToLoad;
        loadingPanel.loadingText = loadingText;
        loadingPanel.gameObject.SetActive(true);
    }

    private void ShowPausePanel()
    {
        PausePanel?.SetActive(true);
        GamePlayUI?.SetActive(false);
        SelectionMode = "Main";
    }

    /// <summary>
    /// The game runs again at full speed, and a freeze still pending from the pause button is
    /// dropped: it would otherwise stop the game (or the loading panel's wait) after the player left the pause.
    /// </summary>
    private void Unfreeze()
    {
        CancelInvoke(timeinvoke);
        Time.timeScale = 1f;
    }
}
