/*
 * Fills a store with known rows, overwrites one page of its file with noise and opens it again to
 * see what is rescued. WriteStore and TearRootPage each close the file before the next step
 * touches it, and PrefStore.Open does the repair. Count then queries the resulting file directly,
 * past the store's own code.
 */
using Microsoft.Data.Sqlite;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>A store with one torn page keeps every row that can still be read in a fresh store, and says what it kept.</summary>
public sealed class SalvageTests : EngineTest, IDisposable
{
    /// <summary>
    /// Name and SQL type of each column, in the order in which WriteStore adds a row's values.
    /// </summary>
    private static readonly (string, string)[] KillColumns = [("species", "INTEGER"), ("award", "INTEGER")];
    private static readonly (string, string)[] MissionColumns = [("level", "INTEGER"), ("won", "INTEGER")];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.File(PrefStore.FileName);

    /// <summary>
    /// The first case tears the index SQLite made for a key of prefs; it only repeats what the
    /// table holds, so no row is lost. The other two tear a table's own root page, through which
    /// its rows are reached, so that table comes back empty while the other keeps its full count.
    /// </summary>
    [Theory]
    [InlineData("sqlite_autoindex_prefs_1", 2000, 20, null)]
    [InlineData("kills", 0, 20, "kills")]
    [InlineData("missions", 2000, 0, "missions")]
    public void A_torn_page_outside_the_progress_keeps_the_progress_and_every_readable_row(string torn, int kills, int missions, string? lost)
    {
        WriteStore();
        TearRootPage(torn);

        using (var store = PrefStore.Open(_folder.Path))
        {
            Assert.Equal(5000, store.Get("Cash", PrefKind.Int)?.Int);
            Assert.Equal(1, store.Get("1_Level_3", PrefKind.Int)?.Int);
            Assert.False(store.IsInMemory);
            // The 2 values are Cash and 1_Level_3; kills and missions are not counted as progress.
            Assert.StartsWith("Your save was damaged and has been repaired. Kept your progress (2 values)", store.Recovery);
            Assert.EndsWith(lost == null ? "nothing was lost." : $"lost the rest of {lost}.", store.Recovery);
        }

        Assert.Equal((kills, missions), (Count("kills"), Count("missions")));
        Assert.Single(Directory.GetFiles(_folder.Path, PrefStore.FileName + ".bad-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_store_has_nothing_to_recover()
    {
        WriteStore();

        using var store = PrefStore.Open(_folder.Path);

        Assert.Null(store.Recovery);
    }

    private void WriteStore()
    {
        using var store = PrefStore.Open(_folder.Path);
        store.Set("Cash", PrefValue.Of(5000));
        store.Set("1_Level_3", PrefValue.Of(1));
        Assert.True(store.EnsureTable("kills", KillColumns) && store.EnsureTable("missions", MissionColumns));
        // At SQLite's usual page size of 4096 bytes these rows need several pages, whereas the 20
        // missions fit on one.
        for (var i = 0; i < 2000; i++)
        {
            store.AddRow(store.Row("kills", KillColumns).Int(i % 10 + 1).Int(100 + i));
        }
        for (var i = 0; i < 20; i++)
        {
            store.AddRow(store.Row("missions", MissionColumns).Int(i % 10).Int(i % 2));
        }
    }

    /// <summary>Overwrites the first page of a table or index with noise, as a torn write leaves it.</summary>
    private void TearRootPage(string name)
    {
        long page, size;
        // Without pooling, disposing the connection really closes the file before it is opened for
        // writing below.
        using (var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Moves every page from the write-ahead log into the store file and empties the log.
            // Otherwise a good copy of the page there could hide the damage.
            command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            command.ExecuteNonQuery();
            command.CommandText = "SELECT rootpage FROM sqlite_schema WHERE name = $name";
            command.Parameters.AddWithValue("$name", name);
            page = (long)command.ExecuteScalar()!;
            command.CommandText = "PRAGMA page_size";
            size = (long)command.ExecuteScalar()!;
        }
        var noise = new byte[size];
        // The fixed seed gives the same noise on every run.
        new Random(5).NextBytes(noise);
        using var file = new FileStream(StorePath, FileMode.Open, FileAccess.Write);
        // SQLite numbers pages from 1, so with 4096-byte pages page 3 starts at byte 8192.
        file.Seek((page - 1) * size, SeekOrigin.Begin);
        file.Write(noise);
    }

    private int Count(string table)
    {
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // A table name cannot be an SQL parameter, so it is put into the text; callers pass fixed
        // names.
        command.CommandText = $"SELECT count(*) FROM {table}";
        return Convert.ToInt32(command.ExecuteScalar());
    }
}
