using System.Globalization;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Wildscope.Desktop;

/// <summary>
/// The session's limits on open files, address space and file size (ulimit -n, -v, -f), read from
/// /proc/self/limits. A start under one too low for the game is refused with one line naming it, and
/// a failure that such a limit caused later is told the same way, instead of an unhandled exception
/// out of whichever library hit it first. Its code touches nothing but the core library, so it still
/// runs when too few files are allowed to load the others.
/// </summary>
internal static class ResourceLimits
{
    private const string LimitsFile = "/proc/self/limits";

    /// <summary>The signal a write past the file-size limit raises, which would kill the process unseen.</summary>
    private const int FileSizeSignal = 25;

    // SIG_IGN.
    private const nint IgnoreSignal = 1;

    // The window holds about a hundred (libraries, the display, sound, fonts, the store).
    private static readonly Limit OpenFiles = new("Max open files", "open-file", "-n", 256, Bytes: false);

    // The collector reserves half the limit for its heap; the window was seen to fail at 10 GiB and to run at 12.
    private static readonly Limit AddressSpace = new("Max address space", "address-space", "-v", 12L << 30, Bytes: true);

    // Room for the store, its write-ahead log and the log file as they grow.
    private static readonly Limit FileSize = new("Max file size", "file-size", "-f", 64L << 20, Bytes: true);

    private static readonly Limit[] Known = [OpenFiles, AddressSpace, FileSize];

    /// <summary>
    /// Prepares the process for its limits: a write past the file-size limit then fails as a full
    /// disk does instead of killing the game.
    /// </summary>
    public static void IgnoreFileSizeSignal()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }
        try
        {
            signal(FileSizeSignal, IgnoreSignal);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library by that name: the signal keeps its default.
        }
    }

    /// <summary>The line refusing the start when a limit is below what the game needs, or null.</summary>
    public static string? TooLow(string? limits = null)
    {
        var soft = Read(limits);
        foreach (var limit in Known)
        {
            if (soft.TryGetValue(limit.Heading, out var value) && value < limit.Minimum)
            {
                return $"wildscope: the {limit.What} limit is {Show(limit, value)} (ulimit {limit.Flag}); the game needs at least {Show(limit, limit.Minimum)}: raise it and start again";
            }
        }
        return null;
    }

    /// <summary>The line naming the limit behind a failure (out of memory under an address-space limit, too many open files, a file too large), or null.</summary>
    public static string? Blame(Exception failure, string? limits = null)
    {
        var soft = Read(limits);
        for (Exception? e = failure; e != null; e = e.InnerException)
        {
            var limit = e switch
            {
                OutOfMemoryException => AddressSpace,
                IOException { HResult: Errno.TooManyOpenFiles } => OpenFiles,
                IOException { HResult: Errno.FileTooLarge } => FileSize,
                // A write past the file-size limit (its signal ignored) comes back as a length out of range.
                ArgumentOutOfRangeException when e.Message.Contains("too large for the file system", StringComparison.Ordinal) => FileSize,
                // A native library that could not be opened says so only in its message.
                _ when e.Message.Contains("Too many open files", StringComparison.Ordinal) => OpenFiles,
                _ => null,
            };
            if (limit != null && soft.TryGetValue(limit.Heading, out var value))
            {
                return $"wildscope: stopped at the {limit.What} limit of {Show(limit, value)} (ulimit {limit.Flag}): raise it and start again";
            }
        }
        return null;
    }

    /// <summary>Writes a line to standard error through the bare descriptor: the console library may be the file that could not be opened.</summary>
    public static void Tell(string line)
    {
        try
        {
            using var error = new FileStream(new SafeFileHandle(2, ownsHandle: false), FileAccess.Write, 1);
            error.Write(Encoding.UTF8.GetBytes(line + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // No standard error to tell: the exit code still says the start failed.
        }
    }

    /// <summary>Each limit's soft value by its heading, the finite ones only; none where the file cannot be read.</summary>
    private static Dictionary<string, long> Read(string? limits)
    {
        var soft = new Dictionary<string, long>();
        if (limits == null && !OperatingSystem.IsLinux())
        {
            return soft;
        }
        try
        {
            limits ??= File.ReadAllText(LimitsFile);
        }
        catch (IOException)
        {
            return soft;
        }
        foreach (var line in limits.Split('\n'))
        {
            foreach (var limit in Known)
            {
                if (line.StartsWith(limit.Heading, StringComparison.Ordinal)
                    && line[limit.Heading.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var value, ..]
                    && long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                {
                    soft[limit.Heading] = number;
                }
            }
        }
        return soft;
    }

    private static string Show(Limit limit, long value) => !limit.Bytes
        ? value.ToString(CultureInfo.InvariantCulture)
        : value >= 1L << 30 && value % (1L << 30) == 0 ? $"{value >> 30} GiB"
        : value >= 1L << 20 ? $"{value >> 20} MiB"
        : $"{value >> 10} KiB";

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern nint signal(int signum, nint handler);

    /// <summary>A limit as /proc/self/limits heads its line, what it is in a sentence, its ulimit flag and the game's minimum.</summary>
    private sealed record Limit(string Heading, string What, string Flag, long Minimum, bool Bytes);

    /// <summary>The error numbers an I/O exception carries as its HResult on Linux.</summary>
    private static class Errno
    {
        public const int TooManyOpenFiles = 24;
        public const int FileTooLarge = 27;
    }
}
