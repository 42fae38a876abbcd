namespace Wildscope.Automation;

/// <summary>
/// One command-line flag: its name, the name of its value (null for a switch), one line of help,
/// and what it does to the options; Apply returns why a value is refused, or null when it is taken.
/// </summary>
public sealed record LaunchFlag(string Name, string? ValueName, string Help, Func<LaunchOptions, string, string?> Apply)
{
    public bool TakesValue => ValueName != null;

    /// <summary>The flag as the help shows it, "--frames N".</summary>
    public string Usage => TakesValue ? $"{Name} {ValueName}" : Name;
}
