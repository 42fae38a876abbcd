/*
 * Builds a store holding Cash, damages it from outside with raw SQL or stray bytes, then opens it
 * through Prefs and looks at the values, the log and the folder. MakeStore closes its store before
 * the fault goes in, so Prefs first meets the fault when it opens the file. Reopening after a
 * write shows that the store still saves.
 */
using Microsoft.Data.Sqlite;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>
/// Stores with one fault beside a good "Cash" of 5: the good value is always read, nothing is moved
/// aside, and a row that cannot be read gives one warning naming its key (and nothing worse).
/// </summary>
public sealed class StoreFaultTests : EngineTest, IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        Prefs.Close();
        _folder.Dispose();
    }

    /// <summary>
    /// 4294967296 is 2 to the 32nd, so cutting it to 32 bits would give 0, the kind of an int, and
    /// the bad row would pass for a good one. The "LOOSE " prefix is a marker for the test, removed
    /// before the SQL runs. The inserts name no columns and rely on the order key, kind, value.
    /// </summary>
    public static TheoryData<string, string, string?> Faults => new()
    {
        // label, SQL run on the store (or "journal"), the key its one warning names (null: none)
        { "kind beyond 32 bits", "INSERT INTO prefs VALUES ('Odd', 4294967296, 1)", "Odd" },
        { "unknown kind", "INSERT INTO prefs VALUES ('Odd', 7, 1)", "Odd" },
        { "text where an int belongs", "INSERT INTO prefs VALUES ('Odd', 0, 'abc')", "Odd" },
        { "NULL kind without constraints", "LOOSE INSERT INTO prefs VALUES ('Odd', NULL, 1)", "Odd" },
        { "NULL key without constraints", "LOOSE INSERT INTO prefs VALUES (NULL, 0, 1)", "(no key)" },
        { "int beyond 32 bits saturates", "INSERT INTO prefs VALUES ('Big', 0, 2147483648); INSERT INTO prefs VALUES ('Small', 0, -2147483649)", null },
        { "garbage journal", "journal", null },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_store_with_one_fault_keeps_everything_else(string label, string fault, string? namedKey)
    {
        MakeStore(fault.StartsWith("LOOSE ", StringComparison.Ordinal));
        if (fault == "journal")
        {
            // The cast keeps the low byte, so 7 × 37 = 259 is written as 3. The result is a fixed
            // pattern, the same on each run.
            File.WriteAllBytes(_folder.File(PrefStore.FileName + "-journal"), [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))]);
        }
        else
        {
            Sql(fault.Replace("LOOSE ", "", StringComparison.Ordinal));
        }

        Prefs.Open(_folder.Path);

        Assert.True(Prefs.GetInt("Cash") == 5, $"{label}: {string.Join(" | ", Errors())}");
        Assert.False(Prefs.Store.IsInMemory, label);
        Assert.Empty(Directory.GetFiles(_folder.Path, PrefStore.FileName + ".bad-*"));
        Assert.Empty(Errors());
        // Cuts each warning from its first quote mark to its second, both included, so a message
        // about "Odd" becomes just that quoted key. Comparing whole sequences also fixes the
        // number of warnings.
        Assert.Equal(namedKey == null ? [] : [$"\"{namedKey}\""], Warnings().Select(e => e[e.IndexOf('"')..(e.IndexOf('"', e.IndexOf('"') + 1) + 1)]));
        if (label.EndsWith("saturates", StringComparison.Ordinal))
        {
            // Each stored number is one past the int range. Plain truncation would swap them,
            // turning 2147483648 into int.MinValue.
            Assert.Equal((int.MaxValue, int.MinValue), (Prefs.GetInt("Big"), Prefs.GetInt("Small")));
        }
        Prefs.SetInt("Cash", 6);
        Prefs.Open(_folder.Path);
        Assert.Equal(6, Prefs.GetInt("Cash"));
    }

    [Fact]
    public void An_empty_file_as_a_first_start_on_a_full_disk_leaves_is_used_as_an_empty_store()
    {
        // SQLite takes a file of zero length for an empty database, so this needs no repair.
        File.WriteAllBytes(_folder.File(PrefStore.FileName), []);

        Prefs.Open(_folder.Path);
        Prefs.SetInt("Cash", 1000);
        Prefs.Open(_folder.Path);

        Assert.Equal(1000, Prefs.GetInt("Cash"));
        Assert.Empty(Errors());
        // SQLite may keep -wal and -shm files beside an open database, so those are left out; a
        // copy moved aside would still be caught.
        Assert.Equal([_folder.File(PrefStore.FileName)], Directory.GetFiles(_folder.Path, PrefStore.FileName + "*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")));
    }

    [Fact]
    public void A_value_read_as_another_kind_is_logged_once_with_its_key()
    {
        Prefs.SetString("Cash", "abc");

        Assert.Equal(0, Prefs.GetInt("Cash"));
        // The mismatch gives back the caller's default, 7 here, and adds no second warning for the
        // same key.
        Assert.Equal(7, Prefs.GetInt("Cash", 7));

        Assert.Equal(["The stored \"Cash\" is a string, not an int; it reads as the default"], Warnings());
    }

    private static string[] Warnings() => [.. Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text)];

    // A store of ours holding Cash 5; loose gives its table no constraints, as an older or edited file might have.
    private void MakeStore(bool loose)
    {
        if (loose)
        {
            // The table has to exist before PrefStore opens the file, so that the store meets
            // columns that accept NULL.
            Sql("PRAGMA journal_mode=WAL; CREATE TABLE prefs (key, kind, value); CREATE TABLE events (id INTEGER PRIMARY KEY AUTOINCREMENT, at TEXT NOT NULL, name TEXT NOT NULL, parameter TEXT); PRAGMA application_id=1465074512");
        }
        using var store = PrefStore.Open(_folder.Path);
        store.Set("Cash", PrefValue.Of(5));
    }

    private void Sql(string sql)
    {
        // Pooling is off so that no handle of this connection stays open when Prefs opens the
        // file.
        using var connection = new SqliteConnection($"Data Source={_folder.File(PrefStore.FileName)};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
