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
        Prefs.SetFloat("Broken", float.NaN);
        Prefs.SetString("Name", "Tiger Stripe ünïcode");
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

        Assert.Equal(0, Prefs.GetInt("Sound"));
        Assert.Equal(7, Prefs.GetInt("Sound", 7));
        Assert.Equal(0, Prefs.GetInt("Never"));
        Assert.Equal(0f, Prefs.GetFloat("Never"));
        Assert.Equal("", Prefs.GetString("Never"));
        Assert.True(Prefs.HasKey("Senstivity"));
        Assert.False(Prefs.HasKey("Never"));
    }

    public static TheoryData<string, Action<string>> BadFiles => new()
    {
        { "zero-length file", path => File.WriteAllBytes(path, []) },
        { "random bytes", path => File.WriteAllBytes(path, RandomBytes(8192)) },
        { "truncated database", Truncated },
        { "database of another program", Foreign },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_store_is_moved_aside_with_one_error_line_and_a_fresh_store_works(string label, Action<string> spoil)
    {
        var path = _folder.File(PrefStore.FileName);
        spoil(path);
        var original = File.ReadAllBytes(path);

        Prefs.Open(_folder.Path);
        Prefs.SetInt("Cash", 1000);

        var errors = Errors();
        Assert.True(errors.Length == 1, $"{label}: {string.Join(" | ", errors)}");
        var aside = Directory.GetFiles(_folder.Path, PrefStore.FileName + ".bad-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).Single();
        Assert.Contains(aside, errors[0]);
        Assert.Equal(original, File.ReadAllBytes(aside));

        Prefs.Open(_folder.Path);
        Assert.Equal(1000, Prefs.GetInt("Cash"));
        Assert.Single(Errors());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_falls_back_to_memory()
    {
        var blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");

        Prefs.Open(Path.Combine(blocker, "wildscope"));
        Prefs.SetInt("Cash", 42);

        Assert.True(Prefs.Store.IsInMemory);
        Assert.Equal(42, Prefs.GetInt("Cash"));
        Assert.Single(Errors());
        Assert.StartsWith("Cannot create the data folder", Errors()[0]);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(17).NextBytes(bytes);
        return bytes;
    }

    private static void Truncated(string path)
    {
        using (var store = PrefStore.Open(Path.GetDirectoryName(path)!))
        {
            for (var i = 0; i < 400; i++)
            {
                store.Set($"BuyItem_{i}", PrefValue.Of(i));
            }
        }
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2 + 100)]);
    }

    private static void Foreign(string path)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "CREATE TABLE invoices (id INTEGER PRIMARY KEY, total REAL); INSERT INTO invoices (total) VALUES (9.5);";
        cmd.ExecuteNonQuery();
    }
}
