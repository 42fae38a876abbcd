namespace Wildscope.Engine;

/// <summary>Files that hold the player's data are created readable and writable by their owner alone.</summary>
public static class OwnerOnlyFile
{
    /// <summary>
    /// Creates the file empty when it is absent. SQLite gives a database's WAL and shared-memory
    /// files the database's own mode, so creating the database this way covers them too.
    /// </summary>
    public static void Create(string path)
    {
        if (File.Exists(path))
        {
            return;
        }
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        try
        {
            using var stream = new FileStream(path, options);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The open that follows reports what is wrong with the folder in its own words.
        }
    }
}
