using System.Globalization;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Journal;

/// <summary>
/// The journal's list of every kill and every lost animal, newest first, a page of
/// <see cref="RowsShown"/> at a time: the wheel or the Newer and Older buttons move through it, and
/// the species button shows all species or one.
/// </summary>
public sealed class JournalKillList : Behaviour
{
    /// <summary>Lines the list shows at once.</summary>
    public const int RowsShown = 10;

    private static readonly string[] Headings = ["Date", "Species", "Mission", "Rifle", "Shot", "Distance", "Flight", "Trophy", "Award"];

    public Text[][] columns = [];
    public Text? species;
    public Text? range;

    /// <summary>The species shown, or null for all.</summary>
    public int? Species { get; private set; }

    /// <summary>The first line shown, counted from the newest.</summary>
    public int First { get; private set; }

    /// <summary>The lines of the species shown, newest first.</summary>
    public IReadOnlyList<JournalEntry> Lines { get; private set; } = [];

    private JournalBook _book = new([], []);

    /// <summary>The list's part of the card, hidden until the journal's list is asked for.</summary>
    public static JournalKillList Build(GameObject card)
    {
        var part = UiKit.Box("KillList", card, UiBox.TopLeft(0f, 0f, 1180f, 600f));
        var list = part.AddComponent<JournalKillList>();
        list.species = UiKit.Button(part, "SpeciesFilter", "", UiBox.TopLeft(36f, 74f, 220f, 38f)).Bind(list.NextSpecies).GetComponentInChildren<Text>();
        UiKit.Button(part, "Newer", "Newer", UiBox.TopRight(176f, 74f, 120f, 38f)).Bind(list.Newer);
        UiKit.Button(part, "Older", "Older", UiBox.TopRight(36f, 74f, 120f, 38f)).Bind(list.Older);
        list.range = UiKit.Label(part, "Range", "", UiBox.TopLeft(276f, 80f, 500f, 28f), UiTheme.SmallSize, UiTheme.Muted);
        list.columns = JournalColumns.Build(part, "Kills", 36f, 126f, [130f, 84f, 74f, 144f, 140f, 92f, 64f, 102f, 64f], RowsShown + 1, 300f);
        part.SetActive(false);
        return list;
    }

    public void Show(JournalBook book)
    {
        _book = book;
        Refresh();
    }

    /// <summary>All species, then each in turn, then all again; the list starts over at the newest.</summary>
    public void NextSpecies()
    {
        Species = Species switch { null => 1, >= 10 => null, var s => s + 1 };
        First = 0;
        Refresh();
    }

    public void Older() => Scroll(RowsShown);

    public void Newer() => Scroll(-RowsShown);

    /// <summary>Moves the list by lines, held to its ends.</summary>
    public void Scroll(int lines)
    {
        First = Math.Clamp(First + lines, 0, Math.Max(0, Lines.Count - RowsShown));
        Refresh();
    }

    // The wheel moves three lines a notch, down towards the older.
    protected override void Update()
    {
        var wheel = Input.mouseScrollDelta.Y;
        if (wheel != 0f)
        {
            Scroll(wheel < 0f ? 3 : -3);
        }
    }

    private void Refresh()
    {
        Lines = [.. _book.Entries(Species)];
        First = Math.Clamp(First, 0, Math.Max(0, Lines.Count - RowsShown));
        JournalColumns.Fill(columns, Headings, Lines.Skip(First).Take(RowsShown).Select(Row));
        if (species != null)
        {
            species.text = Species is { } s ? AnimalNames.Display(s) + " only" : "All species";
        }
        if (range != null)
        {
            range.text = Lines.Count == 0 ? "Nothing written down yet."
                : $"{Count(First + 1)}–{Count(Math.Min(Lines.Count, First + RowsShown))} of {Count(Lines.Count)}, newest first";
        }
    }

    private static string[] Row(JournalEntry e)
    {
        var date = e.At.Length >= 10 ? e.At[..10] : e.At;
        var rifle = e.Rifle >= 0 && e.Rifle < RifleCatalog.All.Count ? RifleCatalog.Get(e.Rifle).Name : "–";
        var head = new[] { date, AnimalNames.Display(e.Species), "#" + Count(e.Level + 1), rifle };
        if (e.Kill is { } k)
        {
            return [.. head, k.Report.ZoneText, k.Report.DistanceText, k.Report.FlightText, Count(k.Trophy), "+" + Count(k.Report.Award)];
        }
        var loss = e.Loss!;
        return [.. head, HitZones.Word(loss.Zone) + ", wounded", ShotReport.DistanceOf(loss.DistanceM), "–", loss.HowText, "–"];
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
