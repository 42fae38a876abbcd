namespace Wildscope.Engine;

/// <summary>
/// The engine log: debug, information, warning and error lines, each stamped with the game's clock,
/// kept in memory for tests, appended to a file in the data folder and optionally echoed to standard
/// output (debug lines only when asked for). Safe to call from any thread, since the ad network
/// delivers its events on worker threads.
/// </summary>
public static class Log
{
    /// <summary>How many lines stay in memory; older ones drop off the front.</summary>
    public const int MemoryLimit = 20_000;

    private static readonly object Gate = new();
    private static readonly Queue<LogLine> Recent = new();
    private static LogFile? _file;

    /// <summary>How many error lines have been written since the process started (memory keeps only the recent ones).</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Echo lines of information level and above to standard output (the --log-stdout flag).</summary>
    public static bool EchoToStdout { get; set; }

    /// <summary>Echo debug lines too, when lines are echoed at all (the --verbose flag).</summary>
    public static bool EchoDebug { get; set; }

    /// <summary>The path of the log file, or null while lines go to memory only.</summary>
    public static string? FilePath => _file?.Path;

    /// <summary>Writes a diagnostic line: kept in memory and in the file, echoed only with <see cref="EchoDebug"/>.</summary>
    public static void Debug(string text) => Write(LogLevel.Debug, text);

    /// <summary>Writes an information line.</summary>
    public static void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Writes a warning line: something is missing or odd, and the game carries on without it.</summary>
    public static void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Writes an error line.</summary>
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>A copy of the lines kept in memory, oldest first.</summary>
    public static IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (Gate)
            {
                return Recent.ToArray();
            }
        }
    }

    /// <summary>True when some line in memory has exactly this text.</summary>
    public static bool Contains(string text)
    {
        lock (Gate)
        {
            foreach (var line in Recent)
            {
                if (line.Text == text)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Appends further lines to this file; while it cannot be written the lines stay in memory (see <see cref="LogFile"/>).</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            _file = new LogFile(path);
        }
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            CloseFileLocked();
        }
    }

    /// <summary>Forgets the lines kept in memory (tests start from an empty log).</summary>
    public static void ClearMemory()
    {
        lock (Gate)
        {
            Recent.Clear();
        }
    }

    /// <summary>Writes a line at the given level (messages of outside libraries arrive with theirs).</summary>
    public static void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, DateTime.Now, Time.unscaledTime);
        lock (Gate)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
            }
            Recent.Enqueue(line);
            if (Recent.Count > MemoryLimit)
            {
                Recent.Dequeue();
            }
            var echo = EchoToStdout && (level != LogLevel.Debug || EchoDebug);
            // Formatted only where it is written: a line kept in memory alone costs nothing to log.
            if (_file == null && !echo)
            {
                return;
            }
            var formatted = line.ToString();
            _file?.WriteLine($"{line.Stamp:yyyy-MM-dd HH:mm:ss.fff} {formatted}");
            if (echo)
            {
                Console.Out.WriteLine(formatted);
            }
        }
    }

    private static void CloseFileLocked()
    {
        _file?.Dispose();
        _file = null;
    }
}
