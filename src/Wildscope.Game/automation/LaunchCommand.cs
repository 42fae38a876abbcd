namespace Wildscope.Automation;

/// <summary>A parsed command line: what to do, the options for a run, and why it was refused.</summary>
public sealed record LaunchCommand(LaunchRequest Request, LaunchOptions Options, string? Error = null)
{
    /// <summary>The process exit code for a command line that is refused.</summary>
    public const int UsageExitCode = 2;
}
