/*
 * Supplies theory rows that pair a label with an action which writes an unusable store file to a
 * given path. Tests run the action before they open the store, so the path must not be in use yet.
 */
using Microsoft.Data.Sqlite;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>Ways to spoil the store file at a path before the game opens it.</summary>
public static class BadStores
{
    public static TheoryData<string, Action<string>> Files => new()
    {
        { "random bytes", path => File.WriteAllBytes(path, RandomBytes(8192)) },
        { "truncated database", Truncated },
        { "database of another program", Foreign },
    };

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes in every run.
        new Random(17).NextBytes(bytes);
        return bytes;
    }

    private static void Truncated(string path)
    {
        // Open takes the folder, not the file, so the path must end in PrefStore.FileName or the
        // read below finds nothing.
        using (var store = PrefStore.Open(Path.GetDirectoryName(path)!))
        {
            for (var i = 0; i < 400; i++)
            {
                store.Set($"BuyItem_{i}", PrefValue.Of(i));
            }
        }
        var bytes = File.ReadAllBytes(path);
        // The extra 100 bytes make the cut fall inside a database page instead of on its edge.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2 + 100)]);
    }

    private static void Foreign(string path)
    {
        // Without pooling the file is released on dispose, so the game can then move it.
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "CREATE TABLE invoices (id INTEGER PRIMARY KEY, total REAL); INSERT INTO invoices (total) VALUES (9.5);";
        cmd.ExecuteNonQuery();
    }
}
