using System.Reflection;
using Wildscope.Automation;
using Wildscope.Desktop;

if (args is [RenderBench.Flag, var shots])
{
    return RenderBench.Run(shots);
}
var version = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
var command = LaunchFlags.Parse(args);
return command.Answer(Console.Out, Console.Error, version) ?? Launcher.Run(command.Options);
