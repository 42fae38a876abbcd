namespace Wildscope.Engine;

/// <summary>Where the game keeps its store and log: $XDG_DATA_HOME/wildscope, else ~/.local/share/wildscope.</summary>
public static class DataFolder
{
    /// <summary>The log file's name inside the data folder.</summary>
    public const string LogFileName = "wildscope.log";

    /// <summary>The data folder to use, honouring an explicit override (the --data-dir flag).</summary>
    public static string Resolve(string? overrideDir = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "wildscope");
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home))
        {
            home = Path.GetTempPath();
        }
        return Path.Combine(home, ".local", "share", "wildscope");
    }
}
