using System.Globalization;

namespace Wildscope.Engine;

/// <summary>One line of the engine log, with the real time it was written and the game's clock (seconds since start) at that moment.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, DateTime Stamp, float GameTime)
{
    /// <summary>The line as the file and standard output show it: game time, level, text, as in "12.34 INFO Opened ...".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{GameTime:0.00} {LevelName(Level)} {Text}");

    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        _ => "ERROR",
    };
}
