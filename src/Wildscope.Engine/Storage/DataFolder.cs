namespace Wildscope.Engine;

/// <summary>
/// Where the game keeps its store and log: the --data-dir folder when one is given, else each
/// desktop's own place for an application's data: %LOCALAPPDATA%\Wildscope on Windows,
/// ~/Library/Application Support/Wildscope on macOS, $XDG_DATA_HOME/wildscope (by default
/// ~/.local/share/wildscope) elsewhere. Never a shared temporary folder: with no home to put it
/// in, the start is refused with the reason.
/// </summary>
public static class DataFolder
{
    /// <summary>The log file's name inside the data folder.</summary>
    public const string LogFileName = "wildscope.log";

    public enum Desktop
    {
        Linux,
        Windows,
        MacOS,
    }

    /// <summary>The desktop this process runs on.</summary>
    public static Desktop Current => OperatingSystem.IsWindows() ? Desktop.Windows : OperatingSystem.IsMacOS() ? Desktop.MacOS : Desktop.Linux;

    /// <summary>The data folder to use on this machine, or the reason there is none.</summary>
    public static (string? Path, string? Problem) Resolve(string? overrideDir = null) =>
        Resolve(overrideDir, Current, Environment.GetEnvironmentVariable, AccountHome, Directory.Exists);

    /// <summary>
    /// The data folder for a desktop, read from its environment; <paramref name="accountHome"/> is
    /// the account's home as the system records it, for when HOME is not set.
    /// </summary>
    public static (string? Path, string? Problem) Resolve(string? overrideDir, Desktop desktop, Func<string, string?> environment, Func<string?> accountHome, Func<string, bool> exists)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return (System.IO.Path.GetFullPath(overrideDir), null);
        }
        if (desktop == Desktop.Windows)
        {
            return Rooted(environment("LOCALAPPDATA")) is { } local
                ? (System.IO.Path.Combine(local, "Wildscope"), null)
                : (null, "LOCALAPPDATA is not set to a folder, so there is nowhere to keep your progress; choose a data folder with --data-dir");
        }
        if (desktop == Desktop.Linux && Rooted(environment("XDG_DATA_HOME")) is { } xdg)
        {
            return (System.IO.Path.Combine(xdg, "wildscope"), null);
        }
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = accountHome();
        }
        if (Rooted(home) is not { } rooted || !exists(rooted))
        {
            var named = string.IsNullOrEmpty(home) ? "There is no home folder" : $"The home folder {home} does not exist";
            return (null, $"{named}, so there is nowhere to keep your progress; set HOME to your home folder or choose a data folder with --data-dir");
        }
        return desktop == Desktop.MacOS
            ? (System.IO.Path.Combine(rooted, "Library", "Application Support", "Wildscope"), null)
            : (System.IO.Path.Combine(rooted, ".local", "share", "wildscope"), null);
    }

    // With HOME unset, .NET asks the system's account records for the home.
    private static string? AccountHome() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

    private static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && System.IO.Path.IsPathRooted(path) ? path : null;
}
