using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>What is checked before anything starts: the places the command line names, and a display for the window.</summary>
public static class LaunchChecks
{
    /// <summary>What a windowed start says, and exits 1 with, when there is no display at all.</summary>
    public const string NoDisplay = "Wildscope needs a display to open its window (DISPLAY and WAYLAND_DISPLAY are not set); run with --headless to play without one";

    /// <summary>The exit code when the window cannot be opened or a screenshot cannot be saved.</summary>
    public const int FailureExitCode = 1;

    /// <summary>What a windowed start says when the window cannot be made for another reason.</summary>
    public static string NoWindow(string why) => $"Wildscope cannot open its window ({why}); run with --headless to play without one";

    /// <summary>The no-display line on a Unix desktop with neither variable set, else null; read through environment so it is testable.</summary>
    public static string? MissingDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }
        return string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")) ? NoDisplay : null;
    }

    /// <summary>
    /// Why the data folder or the screenshot's place cannot be used, or null. An explicit data
    /// folder must be a folder that can be made and written, unless it holds a store to play from
    /// (that one is read and played in memory).
    /// </summary>
    public static string? Places(LaunchOptions options, string dataDir)
    {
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
