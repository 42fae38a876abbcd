/*
 * Pins down how a trophy score is worked out, how a store without finished wounds and lost animals
 * is brought up to date, and which bests and entries a JournalBook draws from its rows. Expected
 * scores are written as sums of species, placement and distance, so a failure can be traced to one
 * part of the rule. Only the upgrade test starts games and uses the disk; the others build their
 * values in memory.
 */
using Microsoft.Data.Sqlite;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Journal;

namespace Wildscope.Game.Tests.Journal;

/// <summary>What the journal keeps of wounds and trophies, and how a store from before them still reads.</summary>
public sealed class JournalRecordsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("wildscope-journal-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Placement gives 40 for head or heart, 30 for lungs, 15 for body, 5 for gut and 0 for leg.
    /// Distance drops the remainder, so 96.2 m gives 9 points and 9.9 m none. The halving is
    /// whole-number division: 20 + 5 + 16 is 41, which becomes 20.
    /// </summary>
    [Theory]
    // Species × 10, the placement, a point per ten whole metres; a finished wound scores half, rounded down.
    [InlineData(1, HitZone.Head, 96.2f, false, 10 + 40 + 9)]
    [InlineData(1, HitZone.Heart, 143.6f, false, 10 + 40 + 14)]
    [InlineData(10, HitZone.Lungs, 472.3f, false, 100 + 30 + 47)]
    [InlineData(3, HitZone.HeartAndLungs, 9.9f, false, 30 + 30 + 0)]
    [InlineData(2, HitZone.Body, 200f, false, 20 + 15 + 20)]
    [InlineData(2, HitZone.Gut, 164f, true, (20 + 5 + 16) / 2)]
    [InlineData(7, HitZone.Leg, 341.7f, true, (70 + 0 + 34) / 2)]
    public void A_kill_s_trophy_score_counts_the_species_the_placement_and_the_distance(int species, HitZone zone, float metres, bool finished, int score) =>
        Assert.Equal(score, TrophyScore.Of(new ShotReport(species, zone, metres, 0.2f, 100, finished)));

    [Fact]
    public void A_journal_from_before_wounds_reads_with_its_rows_kept_and_takes_finished_kills_and_lost_animals()
    {
        using (var old = new SqliteConnection($"Data Source={Path.Combine(_dir, PrefStore.FileName)};Pooling=False"))
        {
            old.Open();
            using var cmd = old.CreateCommand();
            // The kills table has no column for a finished wound, and there is no table of losses
            // at all.
            cmd.CommandText = "PRAGMA application_id=1465074512; CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value);"
                + "CREATE TABLE kills (id INTEGER PRIMARY KEY, at TEXT, species INTEGER, level INTEGER, rifle INTEGER, zone TEXT, distance_m REAL, flight_s REAL, award INTEGER);"
                + "CREATE TABLE missions (id INTEGER PRIMARY KEY, at TEXT, species INTEGER, level INTEGER, won INTEGER, score INTEGER, time_left REAL, shots INTEGER, hits INTEGER, kills INTEGER);"
                + "INSERT INTO kills (at, species, level, rifle, zone, distance_m, flight_s, award) VALUES ('2026-06-01T10:00:00Z', 2, 3, 1, 'heart and lungs', 187.5, 0.31, 150);"
                + "INSERT INTO missions (at, species, level, won, score, time_left, shots, hits, kills) VALUES ('2026-06-01T10:01:00Z', 2, 3, 1, 900, 41.5, 8, 6, 5);";
            cmd.ExecuteNonQuery();
        }

        using (HeadlessGame.Start("MainMenu", _dir))
        {
            var before = HuntJournal.Read();
            var kept = Assert.Single(before.Kills);
            Assert.Equal(new ShotReport(2, HitZone.HeartAndLungs, 187.5f, 0.31f, 150), kept.Report);
            // The old table has no trophy column, so the score has to come from the row's other
            // values: species 2 gives 20, heart and lungs 30, and 187.5 m gives 18.
            Assert.Equal((3, 1, 20 + 30 + 18), (kept.Level, kept.Rifle, kept.Trophy));
            Assert.Single(before.Missions);
            Assert.Empty(before.Losses);

            HuntJournal.RecordKill(new ShotReport(2, HitZone.Gut, 120f, 0.15f, 150, Finished: true), level: 3, rifle: 5);
            HuntJournal.RecordLoss(new JournalLoss("", 2, 3, 5, HitZone.Leg, 205.3f, Escaped: true));
        }

        using var again = HeadlessGame.Start("MainMenu", _dir);
        var book = HuntJournal.Read();
        // The old row must read as not finished, and the kills come back in the order they were
        // written.
        Assert.Equal([false, true], book.Kills.Select(k => k.Report.Finished));
        var loss = Assert.Single(book.Losses);
        Assert.Equal((2, 3, 5, HitZone.Leg, 205.3f, true, "got away"), (loss.Species, loss.Level, loss.Rifle, loss.Zone, loss.DistanceM, loss.Escaped, loss.HowText));
        // An animal counts as wounded whether it was finished or lost: one finished kill and one
        // loss make 2 wounded, 1 lost.
        Assert.Equal((2, 1), (book.WoundedOf(2), book.LostOf(2)));
        Assert.False(HuntJournal.Unkept);
    }

    [Fact]
    public void The_bests_by_species_and_level_go_by_trophy_and_the_list_holds_kills_and_losses_newest_first()
    {
        // The kills are out of date order on purpose of the check below: Entries has to sort them
        // and merge in the loss.
        var book = new JournalBook(
            [
                new JournalKill("2026-01-01T08:00:00Z", 0, 0, new ShotReport(1, HitZone.Body, 90f, 0.1f, 100)),
                new JournalKill("2026-01-03T08:00:00Z", 2, 5, new ShotReport(1, HitZone.Head, 60f, 0.1f, 200)),
                new JournalKill("2026-01-02T08:00:00Z", 2, 5, new ShotReport(2, HitZone.Lungs, 300f, 0.4f, 150, Finished: true)),
            ],
            [],
            [new JournalLoss("2026-01-04T08:00:00Z", 1, 2, 5, HitZone.Gut, 150f, Escaped: false)]);

        // The head shot at 60 m scores 56 and beats the body shot at 90 m, which scores 10 + 15 +
        // 9 = 34, so the longer shot is not the better trophy.
        Assert.Equal(10 + 40 + 6, book.BestTrophyOf(1)!.Trophy);
        Assert.Null(book.BestTrophyOf(3));
        // Level 2: the deer's head shot beats the buffalo's lungs, halved for finishing a wound.
        Assert.Equal(10 + 40 + 6, book.BestTrophyOfLevel(2));
        Assert.Equal((1, 1), (book.WoundedOf(1), book.LostOf(1)));
        Assert.Equal(["2026-01-04T08:00:00Z", "2026-01-03T08:00:00Z", "2026-01-02T08:00:00Z", "2026-01-01T08:00:00Z"], book.Entries().Select(e => e.At));
        // For species 1 the loss comes first as the newest, then its two kills; the kill of
        // species 2 drops out.
        Assert.Equal([true, false, false], book.Entries(1).Select(e => e.Loss != null));
    }
}
