using System.Runtime.Versioning;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>
/// A store file the player cannot write: its values are read and played, kept in memory with one
/// error line and a reason for the notice, and the file is left exactly where it is.
/// </summary>
// Unix file modes; the game is built and tested on Linux.
[UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyStoreTests : EngineTest, IDisposable
{
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    private const UnixFileMode ReadOnlyFolder = ReadOnly | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        Prefs.Close();
        File.SetUnixFileMode(_folder.Path, ReadOnlyFolder | UnixFileMode.UserWrite);
        _folder.Dispose();
    }

    [Theory]
    [InlineData("read-only file", false)]
    [InlineData("read-only file in a read-only folder", true)]
    public void A_read_only_store_keeps_its_values_for_the_run(string label, bool folderToo)
    {
        var path = _folder.File(PrefStore.FileName);
        using (var store = PrefStore.Open(_folder.Path))
        {
            store.Set("Cash", PrefValue.Of(4321));
        }
        File.SetUnixFileMode(path, ReadOnly);
        if (folderToo)
        {
            File.SetUnixFileMode(_folder.Path, ReadOnlyFolder);
        }
        var enforced = !CanOpenForWriting(path);

        Prefs.Open(_folder.Path);
        Prefs.SetInt("Experience", 1);

        Assert.True(Prefs.GetInt("Cash") == 4321, $"{label}: the stored cash was lost ({string.Join(" | ", Errors())})");
        Assert.Equal(1, Prefs.GetInt("Experience"));
        if (!enforced)
        {
            // Root (as in CI) writes through file modes, so for it the file is healthy and is kept in use.
            Assert.False(Prefs.Store.IsInMemory, label);
            Assert.Empty(Errors());
            return;
        }
        Assert.True(Errors().Length == 1, $"{label}: {string.Join(" | ", Errors())}");
        Assert.True(Prefs.Store.IsInMemory, label);
        Assert.Equal("the data folder cannot be written", Prefs.Store.SaveProblem);
        Assert.Empty(Directory.GetFiles(_folder.Path, PrefStore.FileName + ".bad-*"));
    }

    private static bool CanOpenForWriting(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Write);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
