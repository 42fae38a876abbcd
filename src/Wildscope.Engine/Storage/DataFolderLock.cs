using System.Runtime.InteropServices;

namespace Wildscope.Engine;

/// <summary>
/// One copy of the game per data folder: an advisory lock on a lock file in it, held while the
/// copy runs and let go when it ends (or dies). Whatever stands in the lock file's place that is
/// not a file (a folder, a link) is moved aside first, so the lock is always on a file of the
/// folder's own. In a folder that takes no writes an existing lock file is locked read-only; with
/// none there, nothing in the folder can be written, so a second copy there cannot lose anything
/// and the copy runs without the lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "wildscope.lock";

    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int SharingViolation = 32;

    // flock's "held by another" (EWOULDBLOCK); any other failure (a file system without locks) runs unlocked.
    private static readonly int HeldErrno = OperatingSystem.IsLinux() ? 11 : 35;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file, bool heldElsewhere, string? problem = null)
    {
        _file = file;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// <summary>True when another copy holds the folder; this one must not start.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why the lock can be neither taken nor done without; the start is refused with it.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder's lock without waiting.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (ClearWay(path) is { } problem)
        {
            return new DataFolderLock(null, false, problem);
        }
        FileStream file;
        try
        {
            file = Open(path, FileAccess.ReadWrite);
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) == (OperatingSystem.IsWindows() ? SharingViolation : HeldErrno))
        {
            // A share lock on the file refused it (on Unix the runtime's own lock, against the other copy's flock).
            return new DataFolderLock(null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!File.Exists(path) || OpenForReading(path) is not { } readOnly)
            {
                return new DataFolderLock(null, false);
            }
            file = readOnly;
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

    /// <summary>Moves whatever is not a file in the lock file's place aside; the reason when it cannot be.</summary>
    private static string? ClearWay(string path)
    {
        try
        {
            KeptFile.ClearWay(path);
            return null;
        }
        catch (IOException e)
        {
            return $"{e.Message} where the lock file should be, and cannot be moved aside; move it away and start again";
        }
    }

    private static FileStream Open(string path, FileAccess access)
    {
        var options = new FileStreamOptions
        {
            Mode = access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate,
            Access = access,
            // Windows locks by sharing nothing; elsewhere the flock does it.
            Share = OperatingSystem.IsWindows() ? FileShare.None : FileShare.ReadWrite,
        };
        if (!OperatingSystem.IsWindows() && access != FileAccess.Read)
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        return new FileStream(path, options);
    }

    // A lock file in a folder that takes no writes can still be locked through a reading handle.
    private static FileStream? OpenForReading(string path)
    {
        try
        {
            return Open(path, FileAccess.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // An advisory lock of the whole file, let go when the file is closed or the process ends.
    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);
}
