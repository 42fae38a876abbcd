/*
 * Seeds a store with one value, takes away write permission on the file, its folder or both, then
 * opens it again and checks what was read and reported. The reopening goes through the static
 * Prefs in this process or, for root, through a child process whose printed name=value lines are
 * parsed. Both paths return the same dictionary, so one set of assertions serves both. Permissions
 * change only after the seeding store is closed, and Dispose gives the folder its write bit back
 * before deleting it.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>
/// A store the player cannot write: its values are read and played, kept in memory with one error
/// line and a reason for the notice, and the file is left exactly where it is. Root writes through
/// file modes, so under root (as in CI) the store is opened by a child process running as nobody.
/// </summary>
// Unix file modes; the game is built and tested on Linux.
[UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyStoreTests : EngineTest, IDisposable
{
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead;
    /// <summary>
    /// A folder needs the execute bit for its entries to be reached by path; without it even
    /// reading the store would fail.
    /// </summary>
    private const UnixFileMode ReadOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserExecute;
    /// <summary>
    /// Serves as both user and group id, in setpriv and in chown, so the child owns the files whose
    /// modes it is held to.
    /// </summary>
    private const int Nobody = 65534;

    private readonly TempFolder _folder = new();
    private readonly TempFolder _reader = new();

    public void Dispose()
    {
        Prefs.Close();
        // Removing an entry needs write permission on its folder, so the bit must be back before
        // the delete. A read-only file inside does not stop its own removal.
        File.SetUnixFileMode(_folder.Path, ReadOnlyFolder | UnixFileMode.UserWrite);
        _folder.Dispose();
        _reader.Dispose();
    }

    [Theory]
    [InlineData("read-only file", true, false)]
    [InlineData("read-only folder with a writable file", false, true)]
    [InlineData("read-only file in a read-only folder", true, true)]
    public void A_read_only_store_is_read_and_played_in_memory(string label, bool fileReadOnly, bool folderReadOnly)
    {
        var path = _folder.File(PrefStore.FileName);
        using (var store = PrefStore.Open(_folder.Path))
        {
            store.Set("Cash", PrefValue.Of(4321));
        }
        var asRoot = Environment.UserName == "root";
        if (asRoot)
        {
            // The modes set below grant bits to the owner alone, so nobody must own the entries to
            // be able to read them at all.
            Chown(_folder.Path);
        }
        if (fileReadOnly)
        {
            File.SetUnixFileMode(path, ReadOnly);
        }
        if (folderReadOnly)
        {
            File.SetUnixFileMode(_folder.Path, ReadOnlyFolder);
        }

        var found = asRoot ? OpenAsNobody() : OpenHere();

        Assert.True(found["Cash"] == "4321", $"{label}: the stored cash was lost ({string.Join(", ", found)})");
        // Experience was set after the store became unwritable, so reading 1 back shows that new
        // values live on in memory.
        Assert.Equal(("1", "True", "the data folder cannot be written", "1"), (found["Experience"], found["InMemory"], found["Problem"], found["Errors"]));
        Assert.Empty(Directory.GetFiles(_folder.Path, PrefStore.FileName + ".bad-*"));
        Assert.True(File.Exists(path), label);
    }

    private Dictionary<string, string> OpenHere()
    {
        Prefs.Open(_folder.Path);
        // Writes before the results are collected, so the error count covers both the opening and
        // this write.
        Prefs.SetInt("Experience", 1);
        return new()
        {
            ["Cash"] = Prefs.GetInt("Cash").ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Experience"] = Prefs.GetInt("Experience").ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["InMemory"] = Prefs.Store.IsInMemory.ToString(),
            ["Problem"] = Prefs.Store.SaveProblem ?? "",
            ["Errors"] = Errors().Length.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    private Dictionary<string, string> OpenAsNobody()
    {
        var start = new ProcessStartInfo("setpriv") { RedirectStandardOutput = true, RedirectStandardError = true };
        // setpriv switches the ids and then runs dotnet in its place. Clearing the supplementary
        // groups matters because root's groups could otherwise still grant access.
        foreach (var arg in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "dotnet", ReaderForNobody(), "--read", _folder.Path })
        {
            start.ArgumentList.Add(arg);
        }
        // The child would otherwise inherit root's HOME, which nobody normally cannot use.
        start.Environment["HOME"] = Path.GetTempPath();
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        var errors = child.StandardError.ReadToEnd();
        child.WaitForExit();
        Assert.True(child.ExitCode == 0, $"the store reader as nobody failed: {errors}");
        // Splits at the first equals sign only, so a value may contain more of them: "Cash=4321"
        // gives the key Cash and the value 4321. A repeated key would throw.
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
    }

    // The build output may sit where nobody cannot reach it (a clone in a private folder), so the
    // reader runs from a copy in a folder everyone can read.
    private string ReaderForNobody()
    {
        var dll = CrashSafetyTests.WriterDll();
        var source = Path.GetDirectoryName(dll)!;
        const UnixFileMode everyoneReads = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode everyoneEnters = everyoneReads | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(_reader.Path, everyoneEnters);
        foreach (var folder in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
        {
            // The listing includes each nested folder, so each gets the mode itself; one level
            // without the execute bit would block everything beneath it.
            File.SetUnixFileMode(Directory.CreateDirectory(Path.Combine(_reader.Path, Path.GetRelativePath(source, folder))).FullName, everyoneEnters);
        }
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(_reader.Path, Path.GetRelativePath(source, file));
            File.Copy(file, copy);
            // A copy can carry over the source file's mode, which may shut others out, so the mode
            // is set explicitly. No execute bit is needed, as dotnet loads the dll by reading it.
            File.SetUnixFileMode(copy, everyoneReads);
        }
        return Path.Combine(_reader.Path, Path.GetFileName(dll));
    }

    private static void Chown(string folder)
    {
        // The listing holds only the folder's direct entries, so the folder itself is appended.
        foreach (var entry in Directory.GetFileSystemEntries(folder).Append(folder))
        {
            using var chown = Process.Start("chown", [$"{Nobody}:{Nobody}", entry]);
            chown.WaitForExit();
        }
    }
}
