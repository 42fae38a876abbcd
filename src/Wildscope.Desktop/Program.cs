using System.Reflection;
using Wildscope.Automation;
using Wildscope.Desktop;
using Wildscope.Engine;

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
