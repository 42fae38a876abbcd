using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>Sets up the data folder and the log, then runs the game in a window or headless.</summary>
public static class Launcher
{
    public static int Run(LaunchOptions options)
    {
        Log.EchoToStdout = options.LogToStdout;
        Log.EchoDebug = options.Verbose;
        var dataDir = DataFolder.Resolve(options.DataDir);
        if (options.ResetProgress && !ProgressReset.Run(dataDir, Console.Out, Console.Error))
        {
            return 1;
        }
        Log.OpenFile(Path.Combine(dataDir, DataFolder.LogFileName));
        var scene = options.Scene ?? WildscopeGame.FirstScene;
        try
        {
            return options.Headless
                ? HeadlessRun.Run(options, scene, dataDir, Console.Out, Console.Error)
                : new DesktopHost(options, scene, dataDir).Run();
        }
        finally
        {
            Log.CloseFile();
        }
    }
}
