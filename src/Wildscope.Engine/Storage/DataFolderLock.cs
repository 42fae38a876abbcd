namespace Wildscope.Engine;

/// <summary>
/// One copy of the game per data folder: an advisory lock on a lock file in it, held while the
/// copy runs and let go when it ends (or dies). A folder where no lock file can be made gets no
/// lock; its store cannot be written either, so a second copy there cannot lose anything.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "wildscope.lock";

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, bool heldElsewhere)
    {
        _file = file;
        HeldElsewhere = heldElsewhere;
    }

    /// <summary>True when another copy holds the folder; this one must not start.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Takes the folder's lock without waiting.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        try
        {
            // Sharing nothing takes an exclusive advisory lock (flock) on Unix.
            return new DataFolderLock(new FileStream(path, options), false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, IsLockedFile(path));
        }
    }

    public void Dispose() => _file?.Dispose();

    // The file opens when sharing is allowed: then the refusal was another copy's lock.
    private static bool IsLockedFile(string path)
    {
        try
        {
            using var shared = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
