using System.Reflection;
using Wildscope.Automation;
using Wildscope.Desktop;
using Wildscope.Engine;

// Checked before anything else is loaded: too few open files may leave no room to load the rest.
if (ResourceLimits.TooLow() is { } tooLow)
{
    ResourceLimits.Tell(tooLow);
    return LaunchChecks.FailureExitCode;
}
ResourceLimits.IgnoreFileSizeSignal();
AppDomain.CurrentDomain.UnhandledException += (_, failure) =>
{
    if (failure.ExceptionObject is Exception e && ResourceLimits.Blame(e) is { } line)
    {
        ResourceLimits.Tell(line);
        Environment.Exit(LaunchChecks.FailureExitCode);
    }
};
return Start(args);

static int Start(string[] args)
{
    // A closed or full terminal must not stop the game: the log file keeps everything.
    TerminalWriter.Guard();

    if (args is [RenderBench.Flag, var shots])
    {
        return RenderBench.Run(shots);
    }
    if (args is [WindowIcon.Flag, var iconPath])
    {
        return WindowIcon.Export(iconPath);
    }
    var version = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
    var command = LaunchFlags.Parse(args);
    return command.Answer(Console.Out, Console.Error, version) ?? Launcher.Run(command.Options);
}
