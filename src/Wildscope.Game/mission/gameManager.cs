using Wildscope.Ads;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Mission;

/// <summary>
/// Runs one mission of the hunting scene: reads the chosen species and level, places the player,
/// wakes the level's targets, runs the clock and ends the mission by time-over, completion or
/// failure. Its parts (score, cash, journal, targets left) hear the hunt's kills themselves. Lives
/// on the scene object "GameManager".
/// </summary>
public sealed partial class gameManager : Behaviour, IHuntMission
{
    // The three flags are views of the current hunt, so each mission starts with them clear.

    /// <summary>The clock has run out in this mission.</summary>
    public static bool timeOver { get => HuntSession.Current?.TimeOver ?? false; set => HuntSession.Current?.TimeOver = value; }

    /// <summary>Set together with timeOver; stops the clock.</summary>
    public static bool gameOver { get => HuntSession.Current?.GameOver ?? false; set => HuntSession.Current?.GameOver = value; }

    /// <summary>The fire button was pressed at least once in this mission; the walking animals react to it.</summary>
    public static bool IsShoot { get => HuntSession.Current?.FireButtonPressed ?? false; set => HuntSession.Current?.FireButtonPressed = value; }

    /// <summary>The level index of the running mission.</summary>
    public static int currentLevel { get => MissionFlags.Level; set => MissionFlags.Level = value; }

    /// <summary>The species label of the running mission, or empty.</summary>
    public static string levelName { get => MissionFlags.LevelName; set => MissionFlags.LevelName = value; }

    public Text? levelNumberText;
    public Text? levelNumberLabelText;
    public int totalDeaths;
    public bool isMissionCompleted;

    /// <summary>The failure panel has been shown: the clock stops and kills count nothing.</summary>
    public bool isMissionFailed;

    public GameObject? WatchVideoButton;
    public GameObject? MissionCompletePanel;
    public GameObject? GameCompletedPanel;
    public GameObject? TimeOverPanel;
    public GameObject? GameUI;

    bool IHuntMission.InPlay => !isMissionCompleted && !isMissionFailed && !timeOver && !gameOver && GameUI is { activeInHierarchy: true };
    public GameObject? BulletsBuyPanel;
    public GameObject? SorryPanel;
    public GameObject? CongratulationsPanel;
    public GameObject? FailPanelBar;
    public GameObject? CompletePanelBar;
    public GameObject? FPS;

    public GameObject? Deer;
    public GameObject? Buffallo;
    public GameObject? Wolf;
    public GameObject? Gorilla;
    public GameObject? Rhino;
    public GameObject? Hyna;
    public GameObject? Bear;
    public GameObject? Cheetah;
    public GameObject? Tiger;
    public GameObject? Lion;
    public List<GameObject> Deers = [];
    public List<GameObject> Buffallos = [];
    public List<GameObject> Wolfs = [];
    public List<GameObject> Gorillas = [];
    public List<GameObject> Rhinos = [];
    public List<GameObject> Hynas = [];
    public List<GameObject> Bears = [];
    public List<GameObject> Cheetahs = [];
    public List<GameObject> Tigers = [];
    public List<GameObject> Lions = [];

    public GameObject? Player;
    public List<GameObject> Playerpos = [];
    public Text? LevelFailText;
    public Text? BulletBuy_Cash;
    public Slider? ZoomSlider;

    /// <summary>The gun facade on the player.</summary>
    public GunHanddle? gunHandle;

    /// <summary>The player motor on the object named "Player".</summary>
    public FPSController? FPSmotor;

    /// <summary>The active rifle; its ammunition counters are read and refilled by the refill offer.</summary>
    public GunMecanim? gun;

    /// <summary>The level index that a completion opens (the completed level plus 1).</summary>
    public int curLevel;

    // Set when the stored level has no row: nothing runs, the game-completed panel stays up.
    private bool _noMission;

    protected override void Start()
    {
        // The hunt's flags (shot, time-over, game over) start clear with the mission's own hunt.
        HuntSession.Current = hunt;
        levelName = "";
        currentLevel = 0;
        WatchVideoButton?.SetActive(false);
        FPS?.SetActive(GameSettings.frameTimeOverlay);
        if (Player != null)
        {
            gunHandle = Player.GetComponent<GunHanddle>();
            gun = Player.GetComponentInChildren<GunMecanim>();
        }
        FPSmotor = Player?.GetComponent<FPSController>();
        if (ZoomSlider != null)
        {
            ZoomSlider.value = 0f;
        }
        Screen.keepAwake = true;

        var species = AnimalTable.Find(Prefs.GetInt(PrefKeys.AnimalNumber));
        if (species != null)
        {
            SpeciesObject(species.Number)?.SetActive(true);
            levelName = species.Label;
        }
        currentLevel = Prefs.GetInt(PrefKeys.LevelNumber);
        CheckTargets();
        ActiveAnimals();
        MissionCompletePanel?.SetActive(false);
        if (!_noMission)
        {
            GameCompletedPanel?.SetActive(false);
        }
        isMissionCompleted = false;
        isMissionFailed = false;
        if (levelNumberLabelText != null)
        {
            levelNumberLabelText.text = levelName.ToUpperInvariant();
        }
        if (levelNumberText != null)
        {
            levelNumberText.text = "#" + (Prefs.GetInt(PrefKeys.LevelNumber) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        AdManager.ShowSmartBanner();
        AdManager.HideMediumBanner();
        Logbook.Begin();
    }

    /// <summary>
    /// The level step: targets, clock and start position from the level table. A stored level outside
    /// the table starts no mission: the game-completed panel stays up and the clock never runs.
    /// </summary>
    public void CheckTargets()
    {
        var level = Prefs.GetInt(PrefKeys.LevelNumber);
        if (LevelTable.IsLevel(level))
        {
            totalTargets = LevelTable.Targets(level);
            gameTime = LevelTable.TimeLimit(level);
            if (Player != null && level < Playerpos.Count && Playerpos[level] != null)
            {
                // The start point's heading comes too, so each level opens facing its hunting ground.
                Player.transform.SetPositionAndRotation(Playerpos[level].transform.position, Playerpos[level].transform.rotation);
            }
        }
        else
        {
            Log.Info($"There is no level {level}; no mission is started");
            _noMission = true;
            GameCompletedPanel?.SetActive(true);
        }
        Tally.Show();
    }

    /// <summary>The species step: wakes the level's number of targets of the chosen species and reports it.</summary>
    public void ActiveAnimals()
    {
        var species = AnimalTable.Find(Prefs.GetInt(PrefKeys.AnimalNumber));
        if (species == null)
        {
            return;
        }
        var targets = TargetList(species.Number);
        for (var i = 0; i < totalTargets && i < targets.Count; i++)
        {
            targets[i]?.SetActive(true);
        }
        CustomAnalytics.EventMessage(species.SetupEvent);
    }

    /// <summary>The fire button: shoots through the gun facade, startles the animals, then checks the ammunition.</summary>
    public void ShootButton()
    {
        // Next: GunHanddle.Shoot hands the shot to the current rifle.
        gunHandle?.Shoot();
        IsShoot = true;
        DoYouNeedBullets();
    }

    private GameObject? SpeciesObject(int number) => number switch
    {
        1 => Deer,
        2 => Buffallo,
        3 => Wolf,
        4 => Gorilla,
        5 => Rhino,
        6 => Hyna,
        7 => Bear,
        8 => Cheetah,
        9 => Tiger,
        10 => Lion,
        _ => null,
    };

    private List<GameObject> TargetList(int number) => number switch
    {
        1 => Deers,
        2 => Buffallos,
        3 => Wolfs,
        4 => Gorillas,
        5 => Rhinos,
        6 => Hynas,
        7 => Bears,
        8 => Cheetahs,
        9 => Tigers,
        10 => Lions,
        _ => [],
    };
}
