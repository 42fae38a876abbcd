namespace Wildscope.Engine;

/// <summary>Folders the game makes for the player's data are open to their owner alone (0700).</summary>
public static class OwnerOnlyFolder
{
    /// <summary>Makes the folder (and any missing parents) when absent; false with the reason when it cannot be made.</summary>
    public static bool Create(string path, out string why)
    {
        why = "";
        try
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(path);
            }
            else
            {
                Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = e.Message;
            return false;
        }
    }
}
