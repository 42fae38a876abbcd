using System.Text;
using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>What is checked before anything starts: the places the command line names, and a display for the window.</summary>
public static class LaunchChecks
{
    /// <summary>What a windowed start says, and exits 1 with, when there is no display at all.</summary>
    public const string NoDisplay = "Wildscope needs a display to open its window (DISPLAY and WAYLAND_DISPLAY are not set); run with --headless to play without one";

    /// <summary>What a windowed start says on a Wayland desktop with no X display: the window is drawn through X11.</summary>
    public const string WaylandOnly = "Wildscope draws its window through X11, and this Wayland desktop offers no X display (DISPLAY is not set); turn on XWayland, or run with --headless to play without one";

    /// <summary>The exit code when the window cannot be opened or a screenshot cannot be saved.</summary>
    public const int FailureExitCode = 1;

    /// <summary>What a windowed start says when the window cannot be made for another reason.</summary>
    public static string NoWindow(string why) => $"Wildscope cannot open its window ({why}); run with --headless to play without one";

    /// <summary>
    /// On a Unix desktop without an X display, why the window cannot open (no display at all, or
    /// Wayland alone), else null; read through environment so it is testable.
    /// </summary>
    public static string? MissingDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || !string.IsNullOrEmpty(environment("DISPLAY")))
        {
            return null;
        }
        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? NoDisplay : WaylandOnly;
    }

    // SQLite opens no database whose path, with its journal's suffix, is over 512 bytes.
    private const int StorePathBytes = 512;

    /// <summary>Why the data folder's path is too long for its store to open, or null.</summary>
    private static string? TooLong(string dataDir)
    {
        var bytes = Encoding.UTF8.GetByteCount(Path.Combine(dataDir, PrefStore.FileName + "-journal"));
        if (bytes <= StorePathBytes)
        {
            return null;
        }
        var most = StorePathBytes - (bytes - Encoding.UTF8.GetByteCount(dataDir));
        return $"the data folder's path is too long for its store to open ({Encoding.UTF8.GetByteCount(dataDir)} bytes; at most {most}): choose a shorter --data-dir";
    }

    /// <summary>
    /// Why the data folder or the screenshot's place cannot be used, or null. An explicit data
    /// folder must be a folder that can be made and written, unless it holds a store to play from
    /// (that one is read and played in memory).
    /// </summary>
    public static string? Places(LaunchOptions options, string dataDir)
    {
        if (TooLong(dataDir) is { } longFault)
        {
            return longFault;
        }
        if (options.DataDir != null && Folder("--data-dir", dataDir, Path.Combine(dataDir, PrefStore.FileName)) is { } dataFault)
        {
            return dataFault;
        }
        if (options.ScreenshotPath is not { } shot)
        {
            return null;
        }
        if (Directory.Exists(shot))
        {
            return $"--screenshot: {shot} is a folder";
        }
        if (FileTypes.Of(shot) is not (FileType.Missing or FileType.Regular))
        {
            return $"--screenshot: {shot} is not a regular file";
        }
        return Folder("--screenshot", Path.GetDirectoryName(shot)!, null);
    }

    private static string? Folder(string flag, string dir, string? readable)
    {
        if (File.Exists(dir))
        {
            return $"{flag}: {dir} is a file, not a folder";
        }
        if (!OwnerOnlyFolder.Create(dir, out var why))
        {
            return $"{flag}: the folder {dir} cannot be made ({why})";
        }
        if (!CanWriteIn(dir, out why) && (readable == null || !File.Exists(readable)))
        {
            return $"{flag}: the folder {dir} cannot be written ({why})";
        }
        return null;
    }

    private static bool CanWriteIn(string dir, out string why)
    {
        why = "";
        try
        {
            using var probe = new FileStream(Path.Combine(dir, $".wildscope-probe-{Environment.ProcessId}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return false;
        }
    }
}
