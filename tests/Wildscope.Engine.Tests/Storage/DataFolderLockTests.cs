namespace Wildscope.Engine.Tests.Storage;

/// <summary>One copy per data folder: a second one sees the lock until the first lets it go.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_copy_finds_the_folder_taken_until_the_first_ends()
    {
        using (var first = DataFolderLock.Take(_folder.Path))
        {
            Assert.False(first.HeldElsewhere);
            using var second = DataFolderLock.Take(_folder.Path);
            Assert.True(second.HeldElsewhere);
        }

        using var after = DataFolderLock.Take(_folder.Path);
        Assert.False(after.HeldElsewhere);
    }
}
