namespace Wildscope.Automation;

/// <summary>A parsed command line: what to do, the options for a run, and why it was refused.</summary>
public sealed record LaunchCommand(LaunchRequest Request, LaunchOptions Options, string? Error = null)
{
    /// <summary>The process exit code for a command line that is refused.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Answers what needs no game: prints the help, the version or the fault and gives the exit code;
    /// null when the game should run.
    /// </summary>
    public int? Answer(TextWriter output, TextWriter errors, string version)
    {
        switch (Request)
        {
            case LaunchRequest.Help:
                output.Write(LaunchFlags.HelpText());
                return 0;
            case LaunchRequest.Version:
                output.WriteLine($"Wildscope {version}");
                return 0;
            case LaunchRequest.Invalid:
                errors.WriteLine($"wildscope: {Error} (--help lists the flags)");
                return UsageExitCode;
            default:
                return null;
        }
    }
}
