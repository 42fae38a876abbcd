/*
 * Puts a folder where the preference store, or one of its two SQLite side files, would have to be
 * a file, and checks that the store then works from memory and reports the cause once.
 */
namespace Wildscope.Engine.Tests.Storage;

public sealed class FolderInTheWayTests : EngineTest, IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("prefs.db")]
    [InlineData("prefs.db-wal")]
    [InlineData("prefs.db-shm")]
    public void A_folder_where_a_store_file_goes_is_named_once_and_the_game_plays_on_in_memory(string file)
    {
        Directory.CreateDirectory(_folder.File(file));

        using var store = PrefStore.Open(_folder.Path);
        store.Set("Cash", PrefValue.Of(1200));

        Assert.True(store.IsInMemory);
        Assert.Equal($"a folder is in the way of {file}", store.SaveProblem);
        Assert.Equal(1200, store.Get("Cash", PrefKind.Int)?.Int);
        // Exactly one Error line may be logged, and it gives the full path, while SaveProblem
        // carries the file name alone.
        var error = Assert.Single(Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains($"{_folder.File(file)} is a folder where the store's file must be", error.Text);
    }
}
