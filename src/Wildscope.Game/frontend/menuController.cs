using Wildscope.Ads;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Frontend;

/// <summary>
/// The one controller of the "MainMenu" scene: the first-run values, the panel it opens on, the
/// moves between the panels (main, store, species, levels, settings, help), the back key, the
/// sound and music switches, the outside pages and quitting, each reported as an event.
/// </summary>
public sealed class menuController : Behaviour
{
    private const int FirstRunCash = 1000;

    public GameObject? MainMenu;
    public GameObject? LevelSelection;
    public GameObject? SettingPanel;
    public GameObject? AnimalSelection;
    public GameObject? HelpPanel;
    public GameObject? JournalPanel;
    public GameObject? Store;

    /// <summary>What the game keeps and where, with the event-record switch.</summary>
    public GameObject? PrivacyPanel;
    public GameObject? LiveMenu;
    public GameObject? storeLoading;
    public GameObject? levelLoading;
    public GameObject? animalsLoading;
    public Toggle? Sound;
    public Toggle? Music;
    public Slider? ExperienceSlider;
    public AudioSource? ClickSound;

    /// <summary>The game's page in the app store.</summary>
    public string rateAppUrl = "";

    /// <summary>The developer's other games.</summary>
    public string moreGamesUrl = "";

    private static readonly PerRun<menuController?> InstanceState = new();

    /// <summary>The menu controller of the loaded menu scene.</summary>
    public static menuController? instance { get => InstanceState.Value; set => InstanceState.Value = value; }

    private bool _opened;


    // Absent, or a stored int 0; a value of another kind is an edited or damaged save, not a first
    // run, so it never brings the first-run values (and their cash) back.
    private static bool ReadsZero(string key) => !Prefs.HasKey(key) || Prefs.GetInt(key, 1) == 0;

    private static void WriteIfAbsent(string key, int value)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetInt(key, value);
        }
    }

    protected override void Awake()
    {
        Time.timeScale = 1f;
        instance = this;
        if (ReadsZero(PrefKeys.LevelComplete))
        {
            Prefs.SetInt(PrefKeys.LevelComplete, 1);
        }
        if (ReadsZero(PrefKeys.FirstPlay))
        {
            // Only where nothing is stored: a store that lost its "First Play" row keeps its cash.
            WriteIfAbsent(PrefKeys.Sound, 1);
            WriteIfAbsent(PrefKeys.Music, 1);
            WriteIfAbsent(PrefKeys.Cash, FirstRunCash);
            Prefs.SetInt(PrefKeys.FirstPlay, 1);
        }
        ClickSound = GetComponent<AudioSource>();
        // Quietly: the switches show the settings, they do not change them.
        Sound?.SetIsOnWithoutNotify(GameSettings.sound);
        Music?.SetIsOnWithoutNotify(GameSettings.music);
        AdManager.ShowSmartBanner();
        AdManager.HideMediumBanner();
    }

    protected override void OnEnable()
    {
        if (_opened)
        {
            return;
        }
        _opened = true;
        CustomAnalytics.EventMessage("mainmenu");
        if (ExperienceSlider != null)
        {
            ExperienceSlider.value = Prefs.GetFloat(PrefKeys.Experience);
        }
        var toSpecies = MissionFlags.MenuScreen == "levels";
        AnimalSelection?.SetActive(toSpecies);
        LevelSelection?.SetActive(false);
        MainMenu?.SetActive(!toSpecies);
        LiveMenu?.SetActive(true);
        SettingPanel?.SetActive(false);
        Store?.SetActive(false);
        PrivacyPanel?.SetActive(false);
    }

    protected override void Update()
    {
        // An open panel (settings, help, a store message, the mission's loading screen) takes the press first.
        if (!BackKey.pressed)
        {
            return;
        }
        if (IsOpen(LevelSelection))
        {
            LevelsBack();
        }
        else if (IsOpen(AnimalSelection))
        {
            AnimalsBack();
        }
        else if (IsOpen(Store))
        {
            StoreBack();
        }
    }

    protected override void OnApplicationQuit() =>
        CustomAnalytics.EventMessage($"quitting_game_at_{MissionFlags.Level}_{MissionFlags.LevelName}");

    public void Play()
    {
        ButtonClick();
        Hide(MainMenu);
        Overlay(storeLoading);
        Show(Store);
        CustomAnalytics.EventMessage("playButton_Clicked");
    }

    /// <summary>The shooting range: free practice with the bullet-time rifle, outside any mission.</summary>
    public void Range()
    {
        ButtonClick();
        CustomAnalytics.EventMessage("rangeButton_Clicked");
        SceneManager.LoadScene("Range");
    }

    public void GunSelectedButton()
    {
        ButtonClick();
        Hide(Store);
        Overlay(animalsLoading);
        Show(AnimalSelection);
    }

    public void AnimalProceedButton()
    {
        ButtonClick();
        Overlay(levelLoading);
        Show(LevelSelection);
        Hide(AnimalSelection);
        Hide(LiveMenu);
    }

    public void LevelsBack()
    {
        ButtonClick();
        Show(LiveMenu);
        Overlay(animalsLoading);
        Show(AnimalSelection);
        Hide(LevelSelection);
        CustomAnalytics.EventMessage("levelBack_Clicked");
    }

    public void AnimalsBack()
    {
        ButtonClick();
        Overlay(storeLoading);
        Show(Store);
        Show(LiveMenu);
        Hide(AnimalSelection);
        CustomAnalytics.EventMessage("animalBack_Clicked");
    }

    public void StoreBack()
    {
        ButtonClick();
        AdManager.ShowSmartBanner();
        AdManager.ShowMediumBanner();
        CustomAnalytics.EventMessage("storeBack_Clicked");
        SceneManager.LoadScene("Loading");
    }

    public void Help()
    {
        ButtonClick();
        Show(HelpPanel);
        Hide(MainMenu);
        CustomAnalytics.EventMessage("helpButton_Clicked");
    }

    public void Help_ok()
    {
        ButtonClick();
        Show(MainMenu);
        Hide(HelpPanel);
        CustomAnalytics.EventMessage("helpOKButton_Clicked");
    }

    /// <summary>Opens the hunter's journal over the main menu.</summary>
    public void Journal()
    {
        ButtonClick();
        Show(JournalPanel);
        Hide(MainMenu);
    }

    public void Journal_ok()
    {
        ButtonClick();
        Show(MainMenu);
        Hide(JournalPanel);
    }

    public void Settings()
    {
        ButtonClick();
        Hide(MainMenu);
        Show(SettingPanel);
    }

    public void OK()
    {
        ButtonClick();
        Show(MainMenu);
        Hide(SettingPanel);
    }

    public void RateApp()
    {
        ButtonClick();
        Application.OpenURL(rateAppUrl);
        CustomAnalytics.EventMessage("rateApp_Clicked");
    }

    public void MoreGames()
    {
        ButtonClick();
        Application.OpenURL(moreGamesUrl);
        CustomAnalytics.EventMessage("moreGames_Clicked");
    }

    /// <summary>Opens the privacy panel in the game: everything it keeps stays on this computer, so there is no page to visit.</summary>
    public void Privacy()
    {
        ButtonClick();
        Hide(MainMenu);
        Show(PrivacyPanel);
    }

    public void Privacy_ok()
    {
        ButtonClick();
        Show(MainMenu);
        Hide(PrivacyPanel);
    }

    public void quit()
    {
        // Progress that cannot reach the disk is told of before it is lost: the first press tries once
        // more and, when that fails too, asks for a second press to leave without it.
        if (!SaveNotice.QuitWarned && Prefs.Store.SaveProblem != null)
        {
            Prefs.Store.RetrySaving();
            if (Prefs.Store.SaveProblem != null)
            {
                SaveNotice.QuitWarned = true;
                return;
            }
        }
        CustomAnalytics.EventMessage("quitting_game_from_main_menu");
        Application.Quit();
    }

    /// <summary>The sound switch: switching on clicks first (the click still reads the old setting), then stores it.</summary>
    public void SoundButton()
    {
        if (Sound is { isOn: true })
        {
            ButtonClick();
            GameSettings.sound = true;
        }
        else
        {
            GameSettings.sound = false;
        }
    }

    /// <summary>The music switch: stores it; the menu music follows the setting and starts or stops at once.</summary>
    public void MusicButton()
    {
        if (Music is { isOn: true })
        {
            GameSettings.music = true;
        }
        else if (GameSettings.music)
        {
            GameSettings.music = false;
        }
    }

    public void ButtonClick() => SoundRule.PlayEffect(ClickSound);

    private static bool IsOpen(GameObject? panel) => panel is { activeInHierarchy: true };

    private static void Show(GameObject? panel) => panel?.SetActive(true);

    private static void Hide(GameObject? panel) => panel?.SetActive(false);

    private static void Overlay(GameObject? overlay)
    {
        if (overlay is { activeSelf: false })
        {
            overlay.SetActive(true);
        }
    }
}
