/*
 * Runs the start-up checks in sequence, any of which can end the launch with an exit code before
 * the game starts. The data folder is resolved first because later steps need its path. Once they
 * pass, the exit code comes from the headless run or the desktop host.
 */
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// Checks what the command line names and the display, takes the data folder for this copy, sets up
/// the log, then runs the game in a window or headless.
/// </summary>
public static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        Log.EchoToStdout = options.LogToStdout;
        Log.EchoDebug = options.Verbose;
        var (dataDir, noFolder) = DataFolder.Resolve(options.DataDir);
        if (dataDir == null)
        {
            Console.Error.WriteLine($"wildscope: {noFolder}");
            return LaunchChecks.FailureExitCode;
        }
        if (LaunchChecks.Places(options, dataDir) is { } fault)
        {
            Console.Error.WriteLine($"wildscope: {fault}");
            return LaunchCommand.UsageExitCode;
        }
        // Headless runs skip both checks; otherwise NoWindow probes only when MissingDisplay
        // returned null.
        if (!options.Headless && (LaunchChecks.MissingDisplay(Environment.GetEnvironmentVariable) ?? NoWindow()) is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return LaunchChecks.FailureExitCode;
        }
        OwnerOnlyFolder.Create(dataDir, out _);
        // Held until Run returns, so the reset, the game and the closing of the log all happen
        // under it.
        using var hold = DataFolderLock.Take(dataDir);
        if (hold.Problem != null)
        {
            Console.Error.WriteLine($"wildscope: {hold.Problem}");
            return LaunchChecks.FailureExitCode;
        }
        if (hold.HeldElsewhere)
        {
            Console.Error.WriteLine($"Wildscope is already running with the data folder {dataDir}");
            return LaunchCommand.UsageExitCode;
        }
        // Must follow the hold, or progress could be reset under another running copy.
        if (options.ResetProgress && !ProgressReset.Run(dataDir, Console.Out, Console.Error))
        {
            return 1;
        }
        Log.OpenFile(Path.Combine(dataDir, DataFolder.LogFileName));
        var scene = options.Scene ?? WildscopeGame.FirstScene;
        try
        {
            return options.Headless
                ? HeadlessRun.Run(options, scene, dataDir, Console.Out)
                : new DesktopHost(options, scene, dataDir).Run();
        }
        finally
        {
            // Runs even when the game throws, and before the hold is released.
            Log.CloseFile();
        }
    }

    private static string? NoWindow() => DisplayProbe.Problem() is { } why ? LaunchChecks.NoWindow(why) : null;
}
