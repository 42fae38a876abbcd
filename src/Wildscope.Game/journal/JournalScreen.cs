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

    /// <summary>A table's rows: the headings, then one per species or level.</summary>
    private const int TableRows = 11;

    /// <summary>The tables' row pitch in layout units: room for a line at the largest text size.</summary>
    private const float RowPitch = 30f;

    private const float TableTop = 112f;

    /// <summary>The tables' cells, by row then column; each its own text, so every row keeps its line whatever size each cell is set at.</summary>
    public Text[][] species = [];
    public Text[][] levels = [];
    public Text? longest;
    public Text[] lastTen = [];
    public Text? note;

    /// <summary>The screen's panel, hidden; closing it calls the given operation of the menu.</summary>
    public static GameObject Build(GameObject canvas, Action close)
    {
        var panel = UiKit.Blocker("JournalPanel", canvas, UiTheme.Dim);
        var card = UiKit.Card("Card", panel, UiBox.Center(0f, 10f, 1180f, 600f));
        UiKit.Label(card, "Title", "HUNTER'S JOURNAL", UiBox.TopCenter(0f, 22f, 900f, 44f), UiTheme.TitleSize - 6, UiTheme.Ink, TextAnchor.MiddleCenter, bold: true);
        var screen = panel.AddComponent<JournalScreen>();
        UiKit.Label(card, "SpeciesHeading", "By species", UiBox.TopLeft(36f, 78f, 400f, 28f), UiTheme.HeadingSize - 4, UiTheme.Accent, bold: true);
        // The columns are as wide as their headings at the readable floor of an 800x600 window.
        screen.species = Table(card, "Species", 36f, [92f, 62f, 54f, 96f, 110f]);
        UiKit.Label(card, "LevelHeading", "By level", UiBox.TopLeft(494f, 78f, 300f, 28f), UiTheme.HeadingSize - 4, UiTheme.Accent, bold: true);
        screen.levels = Table(card, "Levels", 494f, [68f, 126f, 166f]);
        UiKit.Label(card, "LongestHeading", "Longest shot", UiBox.TopLeft(880f, 78f, 280f, 28f), UiTheme.HeadingSize - 4, UiTheme.Accent, bold: true);
        screen.longest = UiKit.Label(card, "Longest", "", UiBox.TopLeft(880f, 110f, 290f, 48f), UiTheme.SmallSize, UiTheme.Ink);
        UiKit.Label(card, "LastHeading", "Last ten kills", UiBox.TopLeft(880f, 166f, 280f, 28f), UiTheme.HeadingSize - 4, UiTheme.Accent, bold: true);
        // A kill to a line, short enough to stay on it; the first line also says when there is none.
        screen.lastTen = [.. Enumerable.Range(0, 10).Select(i => UiKit.Label(card, $"LastTen{i}", "", UiBox.TopLeft(880f, 198f + i * 28f, 290f, i == 0 ? 56f : 28f), UiTheme.SmallSize - 1, UiTheme.Ink, TextAnchor.UpperLeft))];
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
        var kills = book.LastTen.Select(k => $"#{Count(k.Level + 1)}  {k.Report.SpeciesName} · {k.Report.DistanceText} · +{Count(k.Report.Award)}").ToList();
        for (var i = 0; i < lastTen.Length; i++)
        {
            lastTen[i].text = i < kills.Count ? kills[i] : i == 0 ? "No kills yet: each one you take is written here." : "";
        }
        if (note != null)
        {
            note.text = HuntJournal.Unkept ? "Some of this run's hunting could not be written down: the journal could not be kept."
                : HuntJournal.InMemoryOnly ? "The data folder cannot be used this run: the journal will not be kept."
                : book.IsEmpty ? "The journal is empty. Go hunting: every kill and every mission is written down here."
                : "Accuracy is hits on animals per shot fired.";
        }
    }

    /// <summary>A table's cells, a row at a time from the top, the columns side by side from x: the first read from the left and the figures from the right.</summary>
    private static Text[][] Table(GameObject card, string name, float x, float[] widths)
    {
        var rows = new Text[TableRows][];
        for (var r = 0; r < TableRows; r++)
        {
            rows[r] = new Text[widths.Length];
            var left = x;
            for (var c = 0; c < widths.Length; c++)
            {
                var box = UiBox.TopLeft(left, TableTop + r * RowPitch, widths[c], RowPitch);
                rows[r][c] = UiKit.Label(card, $"{name}{r}.{c}", "", box, UiTheme.SmallSize, UiTheme.Ink, c > 0 ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
                left += widths[c] + 8f;
            }
        }
        return rows;
    }

    /// <summary>Writes the headings into a table's first row and a row of figures into each row under it.</summary>
    private static void Fill(Text[][] table, string[] headings, IEnumerable<string[]> rows)
    {
        var all = rows.Prepend([.. headings.Select(h => h.ToUpperInvariant())]).ToList();
        for (var r = 0; r < table.Length && r < all.Count; r++)
        {
            for (var c = 0; c < table[r].Length; c++)
            {
                table[r][c].text = all[r][c];
            }
        }
    }

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Clock(float seconds) =>
        $"{Count((int)(seconds / 60f))}:{((int)(seconds % 60f)).ToString("00", CultureInfo.InvariantCulture)}";
}
