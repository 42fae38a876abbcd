/*
 * Tests the journal from writing to display: kills and missions go through HuntJournal into a
 * SQLite store, come back as a JournalBook, and end up as records or screen text. The store's
 * folder outlives a HeadlessGame, so a second game started on the same folder acts as a restart.
 * Tests that need an old, damaged or badly filled table edit the store over their own connection,
 * while no game of theirs is running. The last two tests work on values in memory and start no
 * game.
 */
using Microsoft.Data.Sqlite;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Journal;

namespace Wildscope.Game.Tests.Journal;

public sealed class HuntJournalTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("wildscope-journal-").FullName;

    /// <summary>
    /// Runs after the test body, when the using declarations there have already ended the game.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_kill_and_a_mission_written_to_the_journal_are_there_after_reopening()
    {
        // The block ends the first game before the second starts, so the rows read below have come
        // back from the store.
        using (var game = HeadlessGame.Start("MainMenu", _dir))
        {
            HuntJournal.RecordKill(new ShotReport(3, HitZone.HeartAndLungs, 187.4f, 0.31f, 150), level: 4, rifle: 2);
            HuntJournal.RecordMission(new JournalMission(3, 4, true, 900, 41.5f, 8, 6, 5));
        }

        using var again = HeadlessGame.Start("MainMenu", _dir);
        var book = HuntJournal.Read();

        var kill = Assert.Single(book.Kills);
        Assert.Equal((4, 2), (kill.Level, kill.Rifle));
        Assert.Equal(new ShotReport(3, HitZone.HeartAndLungs, 187.4f, 0.31f, 150), kill.Report);
        Assert.Equal(new JournalMission(3, 4, true, 900, 41.5f, 8, 6, 5), Assert.Single(book.Missions));
        // Accuracy is hits over shots: 6 of 8 is 0.75.
        Assert.Equal(0.75f, book.AccuracyOf(3));
        Assert.False(HuntJournal.Unkept);
    }

    [Fact]
    public void A_mission_played_by_the_bot_leaves_one_row_per_kill_with_a_sensible_zone_and_distance_and_its_shots()
    {
        using var game = HeadlessGame.Start("GamePlay", _dir,
        new Seeds().Species(1).Level(0).Cash(2000));
        var bot = game.StartAutoplay(seed: 7);
        // StepUntil returns false when the 3600 frames run out, so a bot that gets stuck fails
        // here and not at the index below.
        Assert.True(game.StepUntil(() => bot.Missions.Count > 0, maxFrames: 60 * 60));

        var book = HuntJournal.Read();
        var summary = bot.Missions[0];
        Assert.True(summary.Won, summary.ToString());
        Assert.Equal(2, book.Kills.Count);
        Assert.All(book.Kills, k =>
        {
            Assert.Equal((1, 0), (k.Report.Species, k.Level));
            Assert.InRange(k.Report.DistanceM, 20f, Hunter.MaxRange);
            // The flight time must fit a speed of 600 metres per second: a kill at 180 m takes
            // 0.30 s, give or take 0.02.
            Assert.Equal(k.Report.DistanceM / 600f, k.Report.FlightS, 0.02f);
            Assert.NotEqual(HitZone.Leg, k.Report.Zone);
        });
        var mission = Assert.Single(book.Missions);
        // Shots and hits must agree with the bot's own summary, and the kills with the two rows
        // counted above.
        Assert.Equal((true, summary.Shots, summary.Hits, 2), (mission.Won, mission.Shots, mission.Hits, mission.Kills));
    }

    [Fact]
    public void A_kills_table_from_an_older_build_gets_the_new_columns_and_keeps_its_rows()
    {
        // With pooling off, disposing the connection really closes the file, so the game can open
        // it and the folder can be deleted.
        using (var old = new SqliteConnection($"Data Source={Path.Combine(_dir, PrefStore.FileName)};Pooling=False"))
        {
            old.Open();
            using var cmd = old.CreateCommand();
            // This kills table lacks the level, rifle, zone, distance, flight and award columns,
            // and has a column, extra, that the journal does not write. Starting the game must add
            // the former and leave the latter alone.
            cmd.CommandText = "PRAGMA application_id=1465074512; CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value);"
                + "CREATE TABLE kills (id INTEGER PRIMARY KEY, at TEXT, species INTEGER, extra TEXT); INSERT INTO kills (at, species, extra) VALUES ('2026-01-01', 2, 'kept');";
            cmd.ExecuteNonQuery();
        }

        using var game = HeadlessGame.Start("MainMenu", _dir);
        HuntJournal.RecordKill(new ShotReport(1, HitZone.Leg, 0.4f, 0f, 100), level: 0, rifle: 0);
        var rows = Prefs.Store.ReadRows(HuntJournal.KillsTable);

        Assert.Equal(2, rows.Count);
        Assert.Equal("kept", rows[0]["extra"]);
        // SQLite integers come back as long, and boxed values are equal only if their types match,
        // hence 2L.
        Assert.Equal(2L, rows[0]["species"]);
        Assert.Equal("leg", rows[1]["zone"]);
        // The old row was written without the added columns, yet it must still count as a kill and
        // not be skipped as a bad row.
        Assert.Equal(2, HuntJournal.Read().Kills.Count);
    }

    [Fact]
    public void Rows_that_are_not_the_games_are_skipped_with_one_warning()
    {
        using (var game = HeadlessGame.Start("MainMenu", _dir))
        {
            HuntJournal.RecordKill(new ShotReport(1, HitZone.Head, 120f, 0.2f, 200), level: 0, rifle: 0);
        }
        using (var edit = new SqliteConnection($"Data Source={Path.Combine(_dir, PrefStore.FileName)};Pooling=False"))
        {
            edit.Open();
            using var cmd = edit.CreateCommand();
            // Each row has a different value out of order: a species given as text, level -6, a
            // distance of 9e999 that overflows to infinity, an award of -5, and species 11.
            cmd.CommandText = "INSERT INTO kills (at, species, level, rifle, zone, distance_m, flight_s, award) VALUES"
                + " ('x', 'deer', 0, 0, 'head', 100, 0.1, 100), ('x', 1, -6, 0, 'head', 100, 0.1, 100),"
                + " ('x', 1, 0, 0, 'head', 9e999, 0.1, 100), ('x', 1, 0, 0, 'head', 100, 0.1, -5), ('x', 11, 0, 0, 'head', 100, 0.1, 100)";
            cmd.ExecuteNonQuery();
        }

        using var reopened = HeadlessGame.Start("MainMenu", _dir);
        var book = HuntJournal.Read();
        // The second read meets the same five rows again, and the check for a single warning below
        // shows that it must not repeat the message.
        HuntJournal.Read();

        var kill = Assert.Single(book.Kills);
        Assert.Equal((1, 120f, 200), (kill.Report.Species, kill.Report.DistanceM, kill.Report.Award));
        var warning = Assert.Single(reopened.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("journal", StringComparison.Ordinal));
        Assert.Equal("The journal's table kills holds 5 rows with a value of the wrong kind or out of range; they are skipped", warning.Text);
    }

    [Fact]
    public void A_table_that_cannot_be_read_is_named_on_the_screen_and_the_rest_is_shown()
    {
        // The first game creates the tables and leaves one good mission, which must still be read
        // when the kills table fails.
        using (var game = HeadlessGame.Start("MainMenu", _dir))
        {
            HuntJournal.RecordMission(new JournalMission(1, 0, true, 300, 20f, 3, 2, 2));
        }
        using (var edit = new SqliteConnection($"Data Source={Path.Combine(_dir, PrefStore.FileName)};Pooling=False"))
        {
            edit.Open();
            using var cmd = edit.CreateCommand();
            // The kills table gone and a view over nothing in its place: every read of it fails.
            cmd.CommandText = "DROP TABLE kills; CREATE VIEW kills AS SELECT * FROM gone";
            cmd.ExecuteNonQuery();
        }

        using var reopened = HeadlessGame.Start("MainMenu", _dir);
        // The screen is put together by hand with only its note assigned, so Show has to cope with
        // its other fields unset.
        var screen = new GameObject("Journal").AddComponent<JournalScreen>();
        screen.note = new GameObject("Note").AddComponent<Text>();
        var book = HuntJournal.Read();
        screen.Show(book);

        Assert.Equal(["kills"], book.Unreadable);
        Assert.Single(book.Missions);
        Assert.StartsWith("Part of the journal could not be read (its kills table is damaged)", screen.note.text);
    }

    [Fact]
    public void A_journal_that_cannot_be_written_still_shows_the_report_and_says_it_could_not_be_kept()
    {
        using (var old = new SqliteConnection($"Data Source={Path.Combine(_dir, PrefStore.FileName)};Pooling=False"))
        {
            old.Open();
            using var cmd = old.CreateCommand();
            // A view where the kills table should be: every write to it fails.
            cmd.CommandText = "PRAGMA application_id=1465074512; CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value);"
                + "CREATE VIEW kills AS SELECT 1 AS id;";
            cmd.ExecuteNonQuery();
        }
        using var game = Play.Hunt(dataDir: _dir);
        var m = game.Manager();

        // The kill goes through the manager and not straight to HuntJournal, so the report on the
        // screen is made along with the attempt to store it.
        m.RecordKill(new ShotReport(1, HitZone.Head, 54f, 0.09f, 200));
        game.Step();
        var screen = new GameObject("Journal").AddComponent<JournalScreen>();
        screen.note = new GameObject("Note").AddComponent<Text>();
        screen.Show(HuntJournal.Read());

        // The manager keeps the kill in its own list even though the store refused it, and the
        // report line is taken from there.
        Assert.Same(m.LastKill, Assert.Single(m.Kills));
        Assert.Equal(m.LastKill!.Line, game.Find("ShotReport/Line")!.GetComponent<Text>()!.text);
        Assert.True(HuntJournal.Unkept);
        Assert.Contains("could not be kept", screen.note.text);
    }

    /// <summary>
    /// The first three values are the standing records, null where there is none. Score and time
    /// count for a won mission only: in the fourth row 500 beats 400 and 30 beats 20, but the
    /// mission was lost, so just the longer shot is named.
    /// </summary>
    [Theory]
    // No earlier win: the first sets score and time; a first kill of the species sets its longest shot.
    [InlineData(null, null, null, true, 500, 30f, 120f, "New personal best: score, time left, longest deer shot (120 m)")]
    [InlineData(600, 20f, 150f, true, 500, 30f, 120f, "New personal best: time left")]
    [InlineData(400, 40f, 100f, true, 500, 30f, 120f, "New personal best: score, longest deer shot (120 m)")]
    [InlineData(400, 20f, 100f, false, 500, 30f, 120f, "New personal best: longest deer shot (120 m)")]
    [InlineData(600, 40f, 150f, true, 500, 30f, 120f, "")]
    public void A_mission_is_measured_against_the_species_own_records(int? score, float? timeLeft, float? longest, bool won, int newScore, float newTime, float newShot, string said)
    {
        var bests = new PersonalBests(1, score, timeLeft, longest);

        Assert.Equal(said, bests.Beaten(won, newScore, newTime, [new ShotReport(1, HitZone.Body, newShot, 0.2f, 100)]));
    }

    [Fact]
    public void Records_are_taken_per_species_and_level_from_won_missions_only()
    {
        // The lost mission has the higher score and more time left, 900 and 45, so a result of 200
        // and 30 shows that it was passed over. The rows of species 2 must not touch the records
        // of species 1, but they do count in BestScoreOf and LongestShot, which take in every
        // species.
        var book = new JournalBook(
            [new JournalKill("", 0, 0, new ShotReport(1, HitZone.Body, 90f, 0.1f, 100)), new JournalKill("", 0, 0, new ShotReport(2, HitZone.Head, 200f, 0.3f, 300))],
            [new JournalMission(1, 0, true, 200, 30f, 4, 4, 2), new JournalMission(1, 0, false, 900, 45f, 9, 2, 1), new JournalMission(2, 0, true, 700, 10f, 2, 2, 2)]);

        var bests = PersonalBests.Before(book, species: 1, level: 0);

        Assert.Equal(new PersonalBests(1, 200, 30f, 90f), bests);
        Assert.Equal(700, book.BestScoreOf(0));
        Assert.Equal(1, book.HeadShotsOf(2));
        Assert.Equal(200f, book.LongestShot!.Report.DistanceM);
    }
}
