/*
 * Runs the launcher in-process against a folder whose lock the test itself holds, then checks the
 * exit code, the message and the files left behind. Each case works in its own temporary folder.
 */
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Desktop.Tests;

/// <summary>A second copy on a data folder in use (or a reset while one plays) exits 2 and touches nothing.</summary>
public sealed class SecondCopyTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "wildscope-second-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("a second copy")]
    [InlineData("a reset", "--reset-progress")]
    public void A_second_copy_is_refused_while_the_first_holds_the_folder(string label, params string[] extra)
    {
        using (var store = PrefStore.Open(_folder))
        {
            store.Set("Cash", PrefValue.Of(5000));
        }
        // Released when the method returns, which comes before Dispose deletes the folder.
        using var first = DataFolderLock.Take(_folder);
        var errors = new StringWriter();
        var before = Console.Error;
        // Console.Error belongs to the whole process, so the finally block puts it back even if
        // the launcher throws.
        Console.SetError(errors);
        int code;
        try
        {
            code = Launcher.Run(LaunchFlags.Parse(["--headless", "--frames", "1", "--data-dir", _folder, .. extra]).Options);
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.True(code == 2, label);
        Assert.Equal($"Wildscope is already running with the data folder {_folder}", errors.ToString().Trim());
        // The wildcard also catches files named after the store, so any such extra file left
        // beside it fails the case.
        Assert.Equal([PrefStore.FileName], Directory.GetFiles(_folder, "prefs.db*").Select(Path.GetFileName));
        Assert.False(File.Exists(Path.Combine(_folder, DataFolder.LogFileName)), label);
    }
}
