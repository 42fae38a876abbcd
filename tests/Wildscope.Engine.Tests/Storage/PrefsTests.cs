/*
 * Tests Prefs, the static front, and the PrefStore beneath it: round trips, defaults, damaged
 * files, stores set aside and a data folder that cannot be made. Prefs keeps its open store in
 * static state, so Dispose closes it before the folder is deleted. Opening the same folder again
 * is how a test proves that a value came from the disk.
 */
using Microsoft.Data.Sqlite;

namespace Wildscope.Engine.Tests.Storage;

public sealed class PrefsTests : EngineTest, IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        Prefs.Close();
        _folder.Dispose();
    }

    [Fact]
    public void Values_of_each_kind_are_read_back_after_reopening()
    {
        Prefs.Open(_folder.Path);
        Prefs.SetInt("Cash", 2147483000);
        Prefs.SetFloat("Experience", 0.2f + 0.2f + 0.2f);
        // SQLite has no NaN and turns one into NULL, so reading this back as NaN is a case of its
        // own.
        Prefs.SetFloat("Broken", float.NaN);
        Prefs.SetString("Name", "Tiger Stripe ünïcode");
        // Second write to the same key: the later value must win, and a negative one must survive.
        Prefs.SetInt("Cash", -5);

        Prefs.Open(_folder.Path);

        Assert.Equal(-5, Prefs.GetInt("Cash"));
        Assert.Equal(0.2f + 0.2f + 0.2f, Prefs.GetFloat("Experience"));
        Assert.True(float.IsNaN(Prefs.GetFloat("Broken")));
        Assert.Equal("Tiger Stripe ünïcode", Prefs.GetString("Name"));
        Assert.Empty(Errors());
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_kind_read_as_the_default()
    {
        Prefs.SetString("Sound", "1");
        Prefs.SetFloat("Senstivity", 0f);

        // The text "1" is not parsed as a number. A key of another kind counts as missing, so
        // GetInt gives 0 or the caller's default.
        Assert.Equal(0, Prefs.GetInt("Sound"));
        Assert.Equal(7, Prefs.GetInt("Sound", 7));
        Assert.Equal(0, Prefs.GetInt("Never"));
        Assert.Equal(0f, Prefs.GetFloat("Never"));
        Assert.Equal("", Prefs.GetString("Never"));
        // A stored zero is still a stored key: HasKey goes by presence, not by value.
        Assert.True(Prefs.HasKey("Senstivity"));
        Assert.False(Prefs.HasKey("Never"));
    }

    [Theory]
    [MemberData(nameof(BadStores.Files), MemberType = typeof(BadStores))]
    public void A_bad_store_is_moved_aside_with_one_error_line_and_a_fresh_store_works(string label, Action<string> spoil)
    {
        var path = _folder.File(PrefStore.FileName);
        spoil(path);
        // Taken before the store is opened, so the file moved aside can be compared byte for byte
        // with what was there.
        var original = File.ReadAllBytes(path);

        Prefs.Open(_folder.Path);
        Prefs.SetInt("Cash", 1000);

        var errors = Errors();
        Assert.True(errors.Length == 1, $"{label}: {string.Join(" | ", errors)}");
        // The pattern also matches side files moved along with the store; they are filtered out so
        // that Single sees the store file alone.
        var aside = Directory.GetFiles(_folder.Path, PrefStore.FileName + ".bad-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).Single();
        Assert.Contains(aside, errors[0]);
        Assert.Equal(original, File.ReadAllBytes(aside));

        Prefs.Open(_folder.Path);
        Assert.Equal(1000, Prefs.GetInt("Cash"));
        // Still one line after the second open, so the fresh store opened without an error of its
        // own.
        Assert.Single(Errors());
    }

    [Theory]
    [MemberData(nameof(BadStores.Files), MemberType = typeof(BadStores))]
    public void A_bad_store_moved_aside_keeps_its_rollback_journal(string label, Action<string> spoil)
    {
        var path = _folder.File(PrefStore.FileName);
        spoil(path);
        // Each byte is i * 37 cut to 8 bits, so byte 7 is 259 - 256 = 3. The pattern lets the
        // journal be recognised by content, whatever name it ends up under.
        byte[] journal = [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))];
        File.WriteAllBytes(path + "-journal", journal);

        Prefs.Open(_folder.Path);
        Prefs.SetInt("Cash", 1000);

        // Set aside with the store (a rollback store) or on its own (beside a WAL store, where it is stale), never applied or deleted.
        var kept = Directory.GetFiles(_folder.Path, PrefStore.FileName + "*").Where(f => f != path + "-journal");
        Assert.True(kept.Any(f => File.ReadAllBytes(f).SequenceEqual(journal)), $"{label}: the journal is gone ({string.Join(", ", Directory.GetFiles(_folder.Path).Select(Path.GetFileName))})");
    }

    [Fact]
    public void A_store_that_cannot_be_moved_aside_stays_in_place_with_all_it_held()
    {
        var path = _folder.File(PrefStore.FileName);
        Prefs.Open(_folder.Path);
        Prefs.SetInt("Cash", 1000);
        Prefs.Close();
        // Whatever second the move is made in, a folder already stands where the store would go.
        var now = DateTime.Now;
        // Blocks 32 names, from one second ago to 30 seconds ahead, so the test holds as long as
        // SetAside picks its name within that span.
        for (var second = -1; second <= 30; second++)
        {
            Directory.CreateDirectory($"{path}.old-{now.AddSeconds(second):yyyyMMdd-HHmmss}");
        }

        // Null reports that nothing was moved; the store must then still open with its value.
        Assert.Null(PrefStore.SetAside(_folder.Path));

        using var store = PrefStore.Open(_folder.Path);
        Assert.Equal(1000, store.Get("Cash", PrefKind.Int)?.Int);
    }

    [Fact]
    public void A_store_set_aside_keeps_its_last_writes_even_when_its_journal_is_lost_on_the_way()
    {
        using var crashed = new TempFolder();
        using var opened = new TempFolder();
        var path = _folder.File(PrefStore.FileName);
        Prefs.Open(_folder.Path);
        Prefs.SetInt("Cash", 1000);
        Prefs.Close();
        // The store as a killed game leaves it: its last write in the journal alone.
        using (var game = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            game.Open();
            using var write = game.CreateCommand();
            write.CommandText = "PRAGMA wal_autocheckpoint=0; UPDATE prefs SET value = 5000 WHERE key = 'Cash'";
            write.ExecuteNonQuery();
            // Copied while the connection is open, because SQLite folds the journal into the store
            // and deletes it when the last connection closes. With automatic checkpoints off, the
            // copied store file still says 1000 and only the -wal file holds 5000.
            File.Copy(path, crashed.File(PrefStore.FileName));
            File.Copy(path + "-wal", crashed.File(PrefStore.FileName + "-wal"));
        }

        var moved = PrefStore.SetAside(crashed.Path)!;
        // A move cut short after the store file: whatever journal it had stays behind.
        File.Copy(moved, opened.File(PrefStore.FileName));

        using var store = PrefStore.Open(opened.Path);
        // Only the moved store file was copied here, so 5000 shows that SetAside had brought the
        // journal's write into it; 1000 would mean the write was left behind.
        Assert.Equal(5000, store.Get("Cash", PrefKind.Int)?.Int);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_falls_back_to_memory()
    {
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");

        // The parent of this path is a regular file, so no folder can be made below it.
        Prefs.Open(Path.Combine(blocker, "wildscope"));
        Prefs.SetInt("Cash", 42);

        Assert.True(Prefs.Store.IsInMemory);
        Assert.Equal(42, Prefs.GetInt("Cash"));
        Assert.Single(Errors());
        Assert.StartsWith("Cannot create the data folder", Errors()[0]);
    }
}
