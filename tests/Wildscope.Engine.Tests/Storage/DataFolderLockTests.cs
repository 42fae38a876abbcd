namespace Wildscope.Engine.Tests.Storage;

/// <summary>One copy per data folder: a second one sees the lock until the first lets it go.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_copy_finds_the_folder_taken_until_the_first_ends()
    {
        // The inner lock is disposed before the outer one, at the end of the block. The later Take
        // thus also shows that a refused copy leaves nothing behind that keeps the folder taken.
        using (var first = DataFolderLock.Take(_folder.Path))
        {
            Assert.False(first.HeldElsewhere);
            using var second = DataFolderLock.Take(_folder.Path);
            Assert.True(second.HeldElsewhere);
        }

        using var after = DataFolderLock.Take(_folder.Path);
        Assert.False(after.HeldElsewhere);
    }

    public static TheoryData<string> InTheWay => new() { "a folder", "a dangling link", "a link to a file elsewhere" };

    [Theory]
    [MemberData(nameof(InTheWay))]
    public void What_stands_in_the_lock_files_place_is_moved_aside_and_the_lock_holds(string what)
    {
        var path = Path.Combine(_folder.Path, DataFolderLock.FileName);
        var elsewhere = Path.Combine(_folder.Path, "elsewhere.txt");
        switch (what)
        {
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a dangling link":
                // The link's target lies in a folder that does not exist, so a lock file could not
                // be created by following the link.
                File.CreateSymbolicLink(path, Path.Combine(_folder.Path, "nowhere", "lock"));
                break;
            default:
                File.WriteAllText(elsewhere, "not the game's");
                File.CreateSymbolicLink(path, elsewhere);
                break;
        }

        using var first = DataFolderLock.Take(_folder.Path);
        using var second = DataFolderLock.Take(_folder.Path);

        // An obstacle that was moved aside is not reported as a problem, and the first copy really
        // owns the lock.
        Assert.Equal((false, null), (first.HeldElsewhere, first.Problem));
        Assert.True(second.HeldElsewhere, "a second copy is kept out");
        // Normal is added to both sides, so this fails only if the path is still a folder or a
        // link; other attributes are masked out.
        Assert.Equal(FileAttributes.Normal, File.GetAttributes(path) & (FileAttributes.Directory | FileAttributes.ReparsePoint | FileAttributes.Normal) | FileAttributes.Normal);
        // Exactly one entry was moved aside, so the second Take did not displace the first copy's
        // lock file.
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path, DataFolderLock.FileName + ".not-kept-*"));
        // Only the case of a link to a file creates this target. Its text must be untouched, which
        // shows that the lock was not written through the link.
        if (File.Exists(elsewhere))
        {
            Assert.Equal("not the game's", File.ReadAllText(elsewhere));
        }
    }
}
