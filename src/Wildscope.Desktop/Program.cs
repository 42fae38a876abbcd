using System.Reflection;
using Wildscope.Automation;
using Wildscope.Desktop;

var command = LaunchFlags.Parse(args);
switch (command.Request)
{
    case LaunchRequest.Help:
        Console.Write(LaunchFlags.HelpText());
        return 0;
    case LaunchRequest.Version:
        var version = typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
        Console.WriteLine($"Wildscope {version}");
        return 0;
    case LaunchRequest.Invalid:
        Console.Error.WriteLine($"wildscope: {command.Error}");
        Console.Error.WriteLine("Run with --help for the list of flags.");
        return LaunchCommand.UsageExitCode;
    default:
        return Launcher.Run(command.Options);
}
