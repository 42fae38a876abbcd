/*
 * Runs LogFile on a real folder with a link in the log's place, a log at the rotation limit, a
 * short earlier log, and a log deleted while open. Rotation shifts each file up by one number,
 * from wildscope.log to .1 and so on up to .3, and the oldest drops out.
 */
namespace Wildscope.Engine.Tests.Storage;

/// <summary>The log's file: never written through a link, rotated past 1 MiB keeping three old files.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string LogPath => _folder.File("wildscope.log");

    [Fact]
    public void A_link_in_the_log_file_s_place_is_moved_aside_and_a_real_file_made()
    {
        var target = _folder.File("elsewhere.txt");
        File.WriteAllText(target, "not the log\n");
        File.CreateSymbolicLink(LogPath, target);

        using (var file = new LogFile(LogPath, TextWriter.Null))
        {
            file.WriteLine("hello");
        }

        Assert.Null(new FileInfo(LogPath).LinkTarget);
        Assert.Equal(["hello"], File.ReadAllLines(LogPath));
        Assert.Equal("not the log\n", File.ReadAllText(target));
        Assert.Single(Directory.GetFiles(_folder.Path, "wildscope.log.not-kept-*"));
    }

    [Theory]
    [InlineData("at open", true)]
    [InlineData("while running", false)]
    public void A_long_log_is_rotated_keeping_three_old_files(string label, bool atOpen)
    {
        // At open, RotateBytes + 1 letters and a newline are already over the limit. While
        // running, RotateBytes - 10 letters and a newline leave the file 9 bytes short of it, and
        // the ten letters of "fresh line" would take it past. Either way that line must start a
        // new file.
        File.WriteAllText(LogPath, new string('a', (int)LogFile.RotateBytes - (atOpen ? -1 : 10)) + "\n");
        for (var n = 1; n <= 3; n++)
        {
            File.WriteAllText($"{LogPath}.{n}", $"old {n}\n");
        }

        using (var file = new LogFile(LogPath, TextWriter.Null))
        {
            file.WriteLine("fresh line");
        }

        Assert.True(File.ReadAllLines(LogPath) is ["fresh line"], label);
        Assert.StartsWith("aaa", File.ReadAllText($"{LogPath}.1"));
        // The old .1 and .2 have each moved up one place, and the text "old 3" is gone.
        Assert.Equal(("old 1\n", "old 2\n"), (File.ReadAllText($"{LogPath}.2"), File.ReadAllText($"{LogPath}.3")));
        Assert.False(File.Exists($"{LogPath}.4"), label);
    }

    [Fact]
    public void Lines_are_appended_to_what_an_earlier_run_wrote()
    {
        File.WriteAllText(LogPath, "earlier\n");

        using (var file = new LogFile(LogPath, TextWriter.Null))
        {
            file.WriteLine("later");
        }

        Assert.Equal(["earlier", "later"], File.ReadAllLines(LogPath));
    }

    [Fact]
    public void A_log_deleted_with_its_folder_while_the_game_runs_is_made_anew()
    {
        using var file = new LogFile(LogPath, TextWriter.Null);
        file.WriteLine("before");
        Directory.Delete(_folder.Path, recursive: true);

        file.WriteLine("after");

        // Read while the log is still open, so WriteLine itself must have made the folder and file
        // again and passed the line on to the disk. "before" went with the deleted folder.
        Assert.Equal(["after"], File.ReadAllLines(LogPath));
    }
}
