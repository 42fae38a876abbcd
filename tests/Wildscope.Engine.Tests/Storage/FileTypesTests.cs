/*
 * Builds one kind of file system entry per case and checks that FileTypes.Of names it, reporting a
 * link as a link whether or not its target exists.
 */
using System.Diagnostics;

namespace Wildscope.Engine.Tests.Storage;

public sealed class FileTypesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("a file", FileType.Regular)]
    [InlineData("a folder", FileType.Folder)]
    [InlineData("a link to a file", FileType.Link)]
    [InlineData("a dangling link", FileType.Link)]
    [InlineData("a pipe", FileType.Special)]
    [InlineData("a device", FileType.Special)]
    [InlineData("nothing", FileType.Missing)]
    [InlineData("nothing, under a file", FileType.Missing)]
    public void Each_kind_of_entry_is_told_apart_without_following_links(string what, FileType expected)
    {
        var path = _folder.File("entry");
        File.WriteAllText(_folder.File("file"), "x");
        switch (what)
        {
            case "a file":
                File.WriteAllText(path, "x");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a link to a file":
                File.CreateSymbolicLink(path, _folder.File("file"));
                break;
            case "a dangling link":
                File.CreateSymbolicLink(path, _folder.File("gone"));
                break;
            case "a pipe":
                // The pipe is made by an external command, so the test waits for it to exit;
                // otherwise the entry might not exist yet when it is checked.
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }
                break;
            case "a device":
                // A device cannot simply be created in the temporary folder, so an existing one is
                // used.
                path = "/dev/null";
                break;
            case "nothing, under a file":
                // The parent of this path is a regular file, which the system may report
                // differently from a plain missing name. Both must count as missing. The case
                // "nothing" matches no branch, so its entry is never created.
                path = Path.Combine(_folder.File("file"), "entry");
                break;
        }

        Assert.Equal(expected, FileTypes.Of(path));
    }
}
