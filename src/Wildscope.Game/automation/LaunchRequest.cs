namespace Wildscope.Automation;

/// <summary>What a command line amounts to: play, print the help or the version, or refuse.</summary>
public enum LaunchRequest
{
    Run,
    Help,
    Version,
    Invalid,
}
