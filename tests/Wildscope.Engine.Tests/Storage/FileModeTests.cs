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
        Log.CloseFile();
        Prefs.Close();
        _folder.Dispose();
    }

    [Fact]
    public void The_store_its_journal_and_the_log_are_created_for_their_owner_only()
    {
        Prefs.Open(_folder.Path);
        Prefs.SetInt("Cash", 1000);
        var log = _folder.File("wildscope.log");
        Log.OpenFile(log);
        Log.Info("hello");

        foreach (var path in new[] { _folder.File(PrefStore.FileName), _folder.File(PrefStore.FileName + "-wal"), log })
        {
            Assert.True(File.Exists(path), path);
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(path));
        }
    }
}
