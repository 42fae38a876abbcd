using Wildscope.Engine;

namespace Wildscope.Automation;

/// <summary>The --reset-progress flag: the saved progress is moved aside, never deleted, and the player is told where it went.</summary>
public static class ProgressReset
{
    /// <summary>Moves the store of the data folder aside before it is opened; false (with a message) when it is there but cannot be moved.</summary>
    public static bool Run(string dataDir, TextWriter output, TextWriter errors)
    {
        var path = Path.Combine(dataDir, PrefStore.FileName);
        var moved = PrefStore.SetAside(dataDir);
        if (moved != null)
        {
            output.WriteLine($"Saved progress moved to {moved}; starting fresh.");
            return true;
        }
        if (File.Exists(path))
        {
            errors.WriteLine($"Cannot move the saved progress {path} aside; nothing was changed.");
            return false;
        }
        output.WriteLine($"No saved progress in {dataDir}; starting fresh.");
        return true;
    }
}
