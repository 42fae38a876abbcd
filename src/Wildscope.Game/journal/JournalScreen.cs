using System.Globalization;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Journal;

/// <summary>
/// The Journal screen of the main menu. Its records: per species the kills, head shots, longest
/// shot, best trophy, animals wounded and lost, and accuracy; per level the best score, time left and
/// trophy; the longest shot and best trophy of all. Its list (<see cref="JournalKillList"/>): every
/// kill and lost animal. It reads the journal afresh each time it opens, and says so plainly when the
/// journal is empty or could not be kept.
/// </summary>
public sealed class JournalScreen : Behaviour
{
    private static readonly string[] SpeciesColumns = ["Species", "Kills", "Head", "Longest", "Trophy", "Wounded", "Lost", "Accuracy"];
    private static readonly string[] LevelColumns = ["Level", "Best score", "Time left", "Trophy"];

    // The records' tables end above the lines of the longest shot and the best trophy.
    private const float TableHeight = 334f;

    /// <summary>A table's rows: the headings, then one per species or level.</summary>
    private const int TableRows = 11;

    /// <summary>The tables' cells, by row then column.</summary>
    public Text[][] species = [];
    public Text[][] levels = [];
    public Text? longest;
    public Text? best;
    public Text? note;
    public GameObject? records;
    public JournalKillList? list;
    public Text? switchLabel;

    /// <summary>The screen's panel, hidden; closing it calls the given operation of the menu.</summary>
    public static GameObject Build(GameObject canvas, Action close)
    {
        var panel = UiKit.Blocker("JournalPanel", canvas, UiTheme.Dim);
        var card = UiKit.Card("Card", panel, UiBox.Center(0f, 10f, 1180f, 600f));
        UiKit.Label(card, "Title", "HUNTER'S JOURNAL", UiBox.TopCenter(0f, 22f, 900f, 44f), UiTheme.TitleSize - 6, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        var screen = panel.AddComponent<JournalScreen>();
        var records = UiKit.Box("Records", card, UiBox.TopLeft(0f, 0f, 1180f, 600f));
        screen.records = records;
        // Each column is wide enough for its figures at the readable floor of a small window, so no column
        // comes down on its own and its lines stay level with the others'.
        UiKit.Label(records, "SpeciesHeading", "By species", UiBox.TopLeft(36f, 78f, 400f, 28f), UiTheme.HeadingSize - 4, UiTheme.Accent, bold: true);
        screen.species = JournalColumns.Build(records, "Species", 36f, 112f, [90f, 58f, 52f, 86f, 74f, 92f, 52f, 96f], TableRows, TableHeight);
        UiKit.Label(records, "LevelHeading", "By level", UiBox.TopLeft(720f, 78f, 300f, 28f), UiTheme.HeadingSize - 4, UiTheme.Accent, bold: true);
        screen.levels = JournalColumns.Build(records, "Levels", 720f, 112f, [64f, 110f, 96f, 74f], TableRows, TableHeight);
        screen.longest = UiKit.Label(records, "Longest", "", UiBox.TopLeft(36f, 450f, 560f, 28f), UiTheme.SmallSize, UiTheme.Ink);
        screen.best = UiKit.Label(records, "Best", "", UiBox.TopLeft(610f, 450f, 540f, 28f), UiTheme.SmallSize, UiTheme.Ink);
        screen.list = JournalKillList.Build(card);
        screen.note = UiKit.Label(card, "Note", "", UiBox.BottomCenter(0f, 96f, 1000f, 26f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleCenter);
        screen.switchLabel = UiKit.Button(card, "JournalList", "", UiBox.BottomCenter(-170f, 28f, 220f, 54f)).Bind(screen.SwitchView).GetComponentInChildren<Text>();
        UiKit.Button(card, "JournalOK", "Back", UiBox.BottomCenter(70f, 28f, 200f, 54f), ButtonStyle.Primary).Bind(close);
        return panel;
    }

    /// <summary>The list of every kill is showing rather than the records.</summary>
    public bool ShowingList => list != null && list.gameObject.activeSelf;

    protected override void OnEnable()
    {
        ShowView(list: false);
        Show(HuntJournal.Read());
    }

    /// <summary>From the records to the list of every kill, and back.</summary>
    public void SwitchView() => ShowView(!ShowingList);

    /// <summary>Fills every column and line from the journal.</summary>
    public void Show(JournalBook book)
    {
        JournalColumns.Fill(species, SpeciesColumns, Enumerable.Range(1, 10).Select(s => new[]
        {
            AnimalNames.Display(s),
            Count(book.KillsOf(s)),
            Count(book.HeadShotsOf(s)),
            book.LongestOf(s) is { } m ? ShotReport.DistanceOf(m) : "–",
            book.BestTrophyOf(s) is { } t ? Count(t.Trophy) : "–",
            Count(book.WoundedOf(s)),
            Count(book.LostOf(s)),
            book.AccuracyOf(s) is { } a ? (a * 100f).ToString("0", CultureInfo.InvariantCulture) + " %" : "–",
        }));
        JournalColumns.Fill(levels, LevelColumns, Enumerable.Range(0, 10).Select(l => new[]
        {
            "#" + Count(l + 1),
            book.BestScoreOf(l) is { } score ? Count(score) : "–",
            book.BestTimeLeftOf(l) is { } left ? Clock(left) : "–",
            book.BestTrophyOfLevel(l) is { } trophy ? Count(trophy) : "–",
        }));
        if (longest != null)
        {
            longest.text = "Longest shot: " + (book.LongestShot is { } shot ? $"{shot.Report.DistanceText}, {shot.Report.SpeciesName}, {shot.Report.ZoneText}, mission #{Count(shot.Level + 1)}" : "none yet");
        }
        if (best != null)
        {
            best.text = "Best trophy: " + (book.Kills.MaxBy(k => k.Trophy) is { } top ? $"{Count(top.Trophy)} points, {top.Report.SpeciesName}, {top.Report.ZoneText}, {top.Report.DistanceText}, mission #{Count(top.Level + 1)}" : "none yet");
        }
        list?.Show(book);
        if (note != null)
        {
            note.text = book.Unreadable.Count > 0 ? $"Part of the journal could not be read (its {string.Join(" and ", book.Unreadable)} table is damaged): this is what could be read."
                : HuntJournal.Unkept ? "Some of this run's hunting could not be written down: the journal could not be kept."
                : HuntJournal.InMemoryOnly ? "The data folder cannot be used this run: the journal will not be kept."
                : book.IsEmpty ? "The journal is empty. Go hunting: every kill and every mission is written down here."
                : "Accuracy is hits on animals per shot fired; a wounded animal that was not finished is lost.";
        }
    }

    private void ShowView(bool list)
    {
        records?.SetActive(!list);
        this.list?.gameObject.SetActive(list);
        if (switchLabel != null)
        {
            switchLabel.text = list ? "Records" : "Every kill";
        }
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Whole minutes and seconds, both cut rather than rounded: 125.7 gives 2 and 5, shown as
    /// "2:05".
    /// </summary>
    private static string Clock(float seconds) =>
        $"{Count((int)(seconds / 60f))}:{((int)(seconds % 60f)).ToString("00", CultureInfo.InvariantCulture)}";
}
