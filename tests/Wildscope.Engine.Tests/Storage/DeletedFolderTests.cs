/*
 * Deletes a store's files while the store is open, then checks that the next write brings
 * everything back. The store is closed before it is opened again, so the final values must come
 * from disk and not from the first store's memory.
 */
namespace Wildscope.Engine.Tests.Storage;

public sealed class DeletedFolderTests : EngineTest, IDisposable
{
    private static readonly (string, string)[] Columns = [("species", "INTEGER")];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("the store's file")]
    [InlineData("the whole data folder")]
    public void A_store_deleted_while_the_game_runs_is_written_anew_with_all_it_held(string deleted)
    {
        using (var store = PrefStore.Open(_folder.Path))
        {
            store.Set("Cash", PrefValue.Of(1500));
            store.EnsureTable("kills", Columns);
            store.AddRow(store.Row("kills", Columns).Int(3));
            if (deleted == "the store's file")
            {
                // The wildcard also removes any side files SQLite keeps beside the database under
                // the same name with a suffix.
                foreach (var file in Directory.GetFiles(_folder.Path, PrefStore.FileName + "*"))
                {
                    File.Delete(file);
                }
            }
            else
            {
                Directory.Delete(_folder.Path, recursive: true);
            }

            // This write comes after the deletion and must restore the earlier value and row as
            // well as its own, without falling back to memory.
            store.Set("Experience", PrefValue.Of(2));

            Assert.False(store.IsInMemory);
            Assert.Null(store.SaveProblem);
        }

        using var reopened = PrefStore.Open(_folder.Path);
        Assert.Equal((1500, 2), (reopened.Get("Cash", PrefKind.Int)?.Int, reopened.Get("Experience", PrefKind.Int)?.Int));
        Assert.Equal([3L], reopened.ReadRows("kills").Select(r => r["species"]));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("was deleted while the game ran", StringComparison.Ordinal));
    }
}
