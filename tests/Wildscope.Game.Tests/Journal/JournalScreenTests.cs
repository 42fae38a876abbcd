/*
 * Records 23 kills and one lost animal while the menu runs, then opens the journal and walks its
 * list: page by page to the oldest line, then narrowed to one species.
 */
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Journal;

namespace Wildscope.Game.Tests.Journal;

public sealed class JournalScreenTests
{
    [Fact]
    public void The_list_of_every_kill_pages_through_all_of_them_and_shows_one_species_at_a_time()
    {
        using var game = Play.Menu();
        for (var i = 0; i < 23; i++)
        {
            // Even numbers give species 1, so there are 12 deer and 11 of species 2.
            HuntJournal.RecordKill(new ShotReport(i % 2 + 1, HitZone.Lungs, 100f + i, 0.15f, 100), level: i % 10, rifle: i % 6);
        }
        HuntJournal.RecordLoss(new JournalLoss("", 2, 4, 5, HitZone.Gut, 212f, Escaped: true));
        game.MainMenu().Journal();
        game.Step();
        var screen = GameObject.FindObjectOfType<JournalScreen>()!;
        Assert.False(screen.ShowingList);

        screen.SwitchView();
        var list = screen.list!;
        Assert.True(screen.ShowingList);
        Assert.Equal(24, list.Lines.Count);
        Assert.Equal("1–10 of 24, newest first", list.range!.text);
        // Row 0 holds the column headings, so a full page fills one row more than RowsShown.
        Assert.Equal(JournalKillList.RowsShown + 1, list.columns.Count(row => row[0].text.Length > 0));
        Assert.Equal("gut, wounded", list.columns[1][4].text);

        list.Older();
        list.Older();
        Assert.Equal("15–24 of 24, newest first", list.range.text);
        Assert.Equal("Ranger .243", list.columns[^1][3].text);

        list.NextSpecies();
        Assert.Equal("Deer only", list.species!.text);
        Assert.Equal(12, list.Lines.Count);
        Assert.All(list.columns.Skip(1), row => Assert.Equal(AnimalNames.Display(1), row[1].text));
        // Changing the species also returns to the first page.
        Assert.Equal("1–10 of 12, newest first", list.range.text);
    }
}
