namespace Wildscope.Engine;

/// <summary>The severity of one log line, lowest first.</summary>
public enum LogLevel
{
    /// <summary>Diagnostics for whoever works on the game; echoed only when asked for.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
