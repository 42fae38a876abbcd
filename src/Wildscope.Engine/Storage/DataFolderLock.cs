using System.Runtime.InteropServices;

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

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    // flock's "held by another" (EWOULDBLOCK); any other failure (a file system without locks) runs unlocked.
    private static readonly int HeldErrno = OperatingSystem.IsLinux() ? 11 : 35;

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
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.ReadWrite,
            // Windows locks by sharing nothing; elsewhere the flock below does it.
            Share = OperatingSystem.IsWindows() ? FileShare.None : FileShare.ReadWrite,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        FileStream file;
        try
        {
            file = new FileStream(path, options);
        }
        catch (IOException) when (File.Exists(path))
        {
            // A share lock on the file refused it: another copy has it open.
            return new DataFolderLock(null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, false);
        }
        if (!OperatingSystem.IsWindows() && flock((int)file.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockNonBlocking) != 0)
        {
            var held = Marshal.GetLastPInvokeError() == HeldErrno;
            file.Dispose();
            return new DataFolderLock(null, held);
        }
        return new DataFolderLock(file, false);
    }

    public void Dispose() => _file?.Dispose();

    // An advisory lock of the whole file, let go when the file is closed or the process ends.
    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);
}
