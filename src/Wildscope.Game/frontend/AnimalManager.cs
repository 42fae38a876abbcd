using Wildscope.Ads;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Frontend;

/// <summary>
/// The species selection panel: each time it shows, species open by experience (the button at
/// position i once "Experience" reaches i, compared in single precision), open buttons are
/// clickable and white and the others grey; a click stores the species.
/// </summary>
public sealed class AnimalManager : Behaviour
{
    private static readonly Color Open = Color.white;
    private static readonly Color Closed = new(0.5f, 0.5f, 0.5f, 1f);

    public string animalSelected = "";

    /// <summary>The species buttons; position i chooses species number i + 1.</summary>
    public Button[] Animals = [];

    /// <summary>Marks over the buttons, each shown exactly while its species is still closed.</summary>
    public GameObject[] LockMarks = [];

    public AudioSource? ClickSound;

    private static readonly PerRun<AnimalManager?> InstanceState = new();

    public static AnimalManager? instance { get => InstanceState.Value; set => InstanceState.Value = value; }


    protected override void OnEnable()
    {
        Prefs.SetInt(PrefKeys.AnimalAvailable(0), 1);
        var experience = Prefs.GetFloat(PrefKeys.Experience);
        for (var a = 1; a < Animals.Length; a++)
        {
            if (experience >= a)
            {
                Prefs.SetInt(PrefKeys.AnimalAvailable(a), 1);
            }
        }
        for (var i = 0; i < Animals.Length; i++)
        {
            var open = IsOpen(i);
            var button = Animals[i];
            button.interactable = open;
            if (button.targetGraphic != null)
            {
                button.targetGraphic.color = open ? Open : Closed;
            }
            if (i < LockMarks.Length)
            {
                LockMarks[i].SetActive(!open);
            }
        }
    }

    protected override void Start()
    {
        ClickSound = GetComponent<AudioSource>();
        instance = this;
    }

    /// <summary>Stores the chosen species and reports it; a species that is not open yet is refused.</summary>
    public void AnimalsSelectedButton(int val)
    {
        ButtonClick();
        if (val < 1 || val > Animals.Length || !IsOpen(val - 1))
        {
            Log.Info($"Species {val} is not open; it cannot be chosen");
            return;
        }
        Prefs.SetInt(PrefKeys.AnimalNumber, val);
        animalSelected = AnimalTable.Find(val)?.SelectionText ?? animalSelected;
        CustomAnalytics.EventMessage("animal_selected_" + animalSelected);
    }

    public void ButtonClick() => SoundRule.PlayEffect(ClickSound);

    private static bool IsOpen(int position) => Prefs.GetInt(PrefKeys.AnimalAvailable(position)) == 1;
}
