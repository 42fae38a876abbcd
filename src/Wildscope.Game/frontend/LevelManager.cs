using System.Globalization;
using Wildscope.Ads;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Frontend;

/// <summary>
/// The level selection panel of the chosen species: each time it shows, level 0 opens and every
/// level whose key is set is clickable with its number, hour and weather shown (over them, the
/// species and its habitat); a click stores the level and starts
/// the loading screen of the hunt.
/// </summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>The level buttons; position q chooses level q.</summary>
    public Button[] Levels = [];

    /// <summary>One per level button, shown exactly while that level is open.</summary>
    public GameObject[] Text = [];

    /// <summary>One per level button: the mission's hour and weather ("Dusk · light fog").</summary>
    public Text[] Skies = [];

    /// <summary>The loading screen that takes the player into the hunt.</summary>
    public GameObject? LoadingComponent;

    /// <summary>Shows which species the levels belong to.</summary>
    public Text? speciesTitle;

    /// <summary>Names the species' habitat over the cards.</summary>
    public Text? habitatLine;

    public AudioSource? ClickSound;

    private static readonly PerRun<LevelManager?> InstanceState = new();

    public static LevelManager? instance { get => InstanceState.Value; set => InstanceState.Value = value; }


    protected override void OnEnable()
    {
        var species = Prefs.GetInt(PrefKeys.AnimalNumber);
        Prefs.SetInt(PrefKeys.LevelOpen(species, 0), 1);
        for (var q = 0; q < Levels.Length; q++)
        {
            var open = IsOpen(species, q);
            Levels[q].interactable = open;
            if (q < Text.Length)
            {
                Text[q].SetActive(open);
            }
            if (q < Skies.Length)
            {
                Skies[q].text = MissionSkies.For(species, q).Title;
            }
        }
        if (speciesTitle != null)
        {
            speciesTitle.text = AnimalNames.Display(species).ToUpperInvariant();
        }
        if (habitatLine != null)
        {
            habitatLine.text = $"{Habitats.For(species).Where}. Choose a mission. Winning one opens the next.";
        }
    }

    protected override void Start()
    {
        ClickSound = GetComponent<AudioSource>();
        instance = this;
    }

    /// <summary>Stores the level and starts the hunt; a level that is not open, or no species chosen, is refused.</summary>
    public void SelectLevels(int level)
    {
        ButtonClick();
        var species = Prefs.GetInt(PrefKeys.AnimalNumber);
        if (AnimalTable.Find(species) == null || level < 0 || level >= Levels.Length || !IsOpen(species, level))
        {
            Log.Info($"Level {level} of species {species} is not open; it cannot be started");
            return;
        }
        Prefs.SetInt(PrefKeys.LevelNumber, level);
        LoadingComponent?.SetActive(true);
        CustomAnalytics.EventMessage("level_selected_" + level.ToString(CultureInfo.InvariantCulture));
    }

    public void ButtonClick() => SoundRule.PlayEffect(ClickSound);

    private static bool IsOpen(int species, int level) => Prefs.GetInt(PrefKeys.LevelOpen(species, level)) == 1;
}
