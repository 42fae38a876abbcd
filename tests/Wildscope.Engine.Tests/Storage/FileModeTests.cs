/*
 * Opens the store and the log in folders that do not exist yet and reads back the Unix modes of
 * all that was created. Both must still be open during the checks, because the write-ahead file is
 * looked for as well.
 */
using System.Runtime.Versioning;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>The store and the log hold the player's data: nobody but their owner may read them.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class FileModeTests : EngineTest, IDisposable
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // The log and the store let go of their files before the folder is deleted.
        Log.CloseFile();
        Prefs.Close();
        _folder.Dispose();
    }

    [Fact]
    public void The_store_its_journal_the_log_and_the_folders_made_for_them_are_for_their_owner_only()
    {
        var data = Path.Combine(_folder.Path, "data");
        Prefs.Open(data);
        Prefs.SetInt("Cash", 1000);
        var log = Path.Combine(_folder.Path, "logs", "wildscope.log");
        Log.OpenFile(log);
        Log.Info("hello");

        foreach (var path in new[] { Path.Combine(data, PrefStore.FileName), Path.Combine(data, PrefStore.FileName + "-wal"), log })
        {
            Assert.True(File.Exists(path), path);
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(path));
        }
        foreach (var folder in new[] { data, Path.GetDirectoryName(log)! })
        {
            // A folder needs the execute bit to be entered, so its owner-only mode is 0700 where a
            // file's is 0600.
            Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        }
    }
}
