using System.Globalization;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Journal;

/// <summary>
/// The Journal screen of the main menu: per species the kills, head shots, longest shot and accuracy;
/// per level the best score and time left; the longest shot of all and the last ten kills. It reads
/// the journal afresh each time it opens, and says so plainly when the journal is empty or could not be kept.
/// </summary>
public sealed class JournalScreen : Behaviour
{
    private static readonly string[] SpeciesColumns = ["Species", "Kills", "Head", "Longest", "Accuracy"];
    private static readonly string[] LevelColumns = ["Level", "Best score", "Best time left"];

    public Text[] species = [];
    public Text[] levels = [];
    public Text? longest;
    public Text? lastTen;
    public Text? note;

    /// <summary>The screen's panel, hidden; closing it calls the given operation of the menu.</summary>
    public static GameObject Build(GameObject canvas, Action close)
    {
        var panel = UiKit.Blocker("JournalPanel", canvas, UiTheme.Dim);
        var card = UiKit.Card("Card", panel, UiBox.Center(0f, 10f, 1180f, 600f));
        UiKit.Label(card, "Title", "HUNTER'S JOURNAL", UiBox.TopCenter(0f, 22f, 900f, 44f), UiTheme.TitleSize - 6, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        var screen = panel.AddComponent<JournalScreen>();
        UiKit.Label(card, "SpeciesHeading", "By species", UiBox.TopLeft(36f, 78f, 400f, 28f), UiTheme.HeadingSize - 4, UiTheme.Accent, bold: true);
        screen.species = Columns(card, "Species", 36f, [110f, 56f, 56f, 80f, 80f]);
        UiKit.Label(card, "LevelHeading", "By level", UiBox.TopLeft(540f, 78f, 300f, 28f), UiTheme.HeadingSize - 4, UiTheme.Accent, bold: true);
        screen.levels = Columns(card, "Levels", 540f, [56f, 100f, 130f]);
        UiKit.Label(card, "LongestHeading", "Longest shot", UiBox.TopLeft(880f, 78f, 280f, 28f), UiTheme.HeadingSize - 4, UiTheme.Accent, bold: true);
        screen.longest = UiKit.Label(card, "Longest", "", UiBox.TopLeft(880f, 110f, 290f, 48f), UiTheme.SmallSize, UiTheme.Ink);
        UiKit.Label(card, "LastHeading", "Last ten kills", UiBox.TopLeft(880f, 166f, 280f, 28f), UiTheme.HeadingSize - 4, UiTheme.Accent, bold: true);
        screen.lastTen = UiKit.Label(card, "LastTen", "", UiBox.TopLeft(880f, 198f, 290f, 300f), UiTheme.SmallSize - 1, UiTheme.Ink);
        screen.lastTen.lineSpacing = 1.15f;
        screen.note = UiKit.Label(card, "Note", "", UiBox.BottomCenter(0f, 96f, 1000f, 26f), UiTheme.SmallSize, UiTheme.Muted, TextAnchor.MiddleCenter);
        UiKit.Button(card, "JournalOK", "Back", UiBox.BottomCenter(0f, 28f, 200f, 54f), ButtonStyle.Primary).Bind(close);
        return panel;
    }

    protected override void OnEnable() => Show(HuntJournal.Read());

    /// <summary>Fills every column and line from the journal.</summary>
    public void Show(JournalBook book)
    {
        Fill(species, SpeciesColumns, Enumerable.Range(1, 10).Select(s => new[]
        {
            AnimalNames.Display(s),
            Count(book.KillsOf(s)),
            Count(book.HeadShotsOf(s)),
            book.LongestOf(s) is { } m ? ShotReport.DistanceOf(m) : "–",
            book.AccuracyOf(s) is { } a ? (a * 100f).ToString("0", CultureInfo.InvariantCulture) + " %" : "–",
        }));
        Fill(levels, LevelColumns, Enumerable.Range(0, 10).Select(l => new[]
        {
            "#" + Count(l + 1),
            book.BestScoreOf(l) is { } score ? Count(score) : "–",
            book.BestTimeLeftOf(l) is { } left ? Clock(left) : "–",
        }));
        if (longest != null)
        {
            longest.text = book.LongestShot is { } best ? $"{best.Report.DistanceText}: {best.Report.SpeciesName}, {HitZones.Word(best.Report.Zone)}, mission #{Count(best.Level + 1)}" : "No shot yet.";
        }
        if (lastTen != null)
        {
            var lines = book.LastTen.Select(k => $"#{Count(k.Level + 1)}  {k.Report.Line}").ToList();
            lastTen.text = lines.Count == 0 ? "No kills yet: each one you take is written here." : string.Join("\n", lines);
        }
        if (note != null)
        {
            note.text = HuntJournal.Unkept ? "Some of this run's hunting could not be written down: the journal could not be kept."
                : HuntJournal.InMemoryOnly ? "The data folder cannot be used this run: the journal will not be kept."
                : book.IsEmpty ? "The journal is empty. Go hunting: every kill and every mission is written down here."
                : "Accuracy is hits on animals per shot fired.";
        }
    }

    /// <summary>A table's columns side by side from x, the first read from the left and the figures from the right.</summary>
    private static Text[] Columns(GameObject card, string name, float x, float[] widths)
    {
        var texts = new Text[widths.Length];
        for (var i = 0; i < widths.Length; i++)
        {
            var right = i > 0;
            texts[i] = UiKit.Label(card, $"{name}{i}", "", UiBox.TopLeft(x, 112f, widths[i], 360f), UiTheme.SmallSize, UiTheme.Ink, right ? TextAnchor.UpperRight : TextAnchor.UpperLeft);
            texts[i].lineSpacing = 1.25f;
            x += widths[i] + 10f;
        }
        return texts;
    }

    private static void Fill(Text[] columns, string[] headings, IEnumerable<string[]> rows)
    {
        var list = rows.ToList();
        for (var i = 0; i < columns.Length; i++)
        {
            columns[i].text = headings[i].ToUpperInvariant() + "\n" + string.Join("\n", list.Select(r => r[i]));
        }
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Clock(float seconds) =>
        $"{Count((int)(seconds / 60f))}:{((int)(seconds % 60f)).ToString("00", CultureInfo.InvariantCulture)}";
}
