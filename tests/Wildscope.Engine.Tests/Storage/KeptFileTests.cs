/*
 * Checks that KeptFile reads and writes a small note only as a regular file within a size limit.
 * Put places an impostor at the note's path; a read must then give null, and a write must leave a
 * fresh file there with the impostor beside it under a not-kept name. A plain note must simply
 * round-trip, the second write replacing the first.
 */
using System.Diagnostics;

namespace Wildscope.Engine.Tests.Storage;

/// <summary>The files the game keeps are regular files of the data folder's own, whatever is put in their place.</summary>
public sealed class KeptFileTests : EngineTest, IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string NotePath => _folder.File("startup.fonts");

    private string Elsewhere => _folder.File("elsewhere.txt");

    public static TheoryData<string> Impostors => new() { "a link to a file elsewhere", "a link to a device", "a dangling link", "a folder", "a pipe", "a long file" };

    [Theory]
    [MemberData(nameof(Impostors))]
    public void What_is_not_a_regular_file_within_its_limit_is_moved_aside_never_followed_or_opened(string what)
    {
        Put(what);

        // The long file has 65 bytes against a limit of 64, so it is refused by a single byte. The
        // pipe has no writer, so a plain read of it would block the test.
        Assert.Null(KeptFile.ReadAllText(NotePath, maxBytes: 64));
        Assert.True(KeptFile.WriteAllText(NotePath, "12 0\n"));

        Assert.Equal("12 0\n", KeptFile.ReadAllText(NotePath, maxBytes: 64));
        Assert.Null(new FileInfo(NotePath).LinkTarget);
        // The path is both read and written above, yet only one entry may have been moved aside.
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path, "startup.fonts.not-kept-*"));
        // Turns the case's label into the log's wording: the three link cases all become "a link",
        // the dangling one matched by its ending, and "a folder" is used as it stands.
        Assert.Contains(Log.Lines, l => l.Text.StartsWith(NotePath + " was " + (what.EndsWith("link", StringComparison.Ordinal) || what.Contains("link to", StringComparison.Ordinal) ? "a link" : what == "a long file" ? "larger" : what == "a pipe" ? "a pipe, socket or device" : what), StringComparison.Ordinal));
        // Only the link to a file creates this target, which must keep its text.
        if (File.Exists(Elsewhere))
        {
            Assert.Equal("not the game's", File.ReadAllText(Elsewhere));
        }
    }

    [Fact]
    public void A_regular_note_reads_back_and_an_absent_one_reads_as_nothing()
    {
        Assert.Null(KeptFile.ReadAllText(NotePath, 64));
        Assert.True(KeptFile.WriteAllText(NotePath, "84 1\n"));
        Assert.True(KeptFile.WriteAllText(NotePath, "19 0\n"));

        Assert.Equal("19 0\n", KeptFile.ReadAllText(NotePath, 64));
        // Overwriting must leave nothing else in the folder, neither a temporary file nor a
        // moved-aside one.
        Assert.Equal([NotePath], Directory.GetFileSystemEntries(_folder.Path));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(NotePath));
        }
    }

    private void Put(string what)
    {
        switch (what)
        {
            case "a link to a file elsewhere":
                File.WriteAllText(Elsewhere, "not the game's");
                File.CreateSymbolicLink(NotePath, Elsewhere);
                break;
            case "a link to a device":
                File.CreateSymbolicLink(NotePath, "/dev/zero");
                break;
            case "a dangling link":
                File.CreateSymbolicLink(NotePath, _folder.File("nowhere"));
                break;
            case "a folder":
                Directory.CreateDirectory(NotePath);
                break;
            case "a pipe":
                using (var mkfifo = Process.Start("mkfifo", NotePath))
                {
                    mkfifo.WaitForExit();
                }
                break;
            default:
                File.WriteAllText(NotePath, new string('9', 65));
                break;
        }
    }
}
