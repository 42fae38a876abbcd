using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// Sends raylib's own messages ("FONT: ...", "GL: ...") into the game's log at their level instead of
/// letting raylib print them on the terminal, so they land in the log file with everything else.
/// </summary>
internal static unsafe class RaylibLog
{
    // Set while a thread wants raylib's warnings about its own work held back; other threads keep theirs.
    [ThreadStatic]
    private static bool _quiet;

    public static void Route() => Raylib.SetTraceLogCallback(&Receive);

    /// <summary>Runs raylib work with its messages below errors dropped on this thread only, for work whose outcome the game reports itself.</summary>
    public static void QuietBelowErrors(Action work)
    {
        _quiet = true;
        try
        {
            work();
        }
        finally
        {
            _quiet = false;
        }
    }

    public static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        // raylib's information lines describe the machine (GL version, extensions): diagnostics.
        _ => LogLevel.Debug,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* args)
    {
        if (_quiet && level < (int)TraceLogLevel.Error)
        {
            return;
        }
        try
        {
            Log.Write(LevelOf((TraceLogLevel)level), "raylib: " + Logging.GetLogMessage((nint)format, (nint)args));
        }
        catch (Exception e)
        {
            // An exception must not unwind into native code, not even one the log itself throws.
            try
            {
                Log.Error($"A raylib message could not be read: {e.Message}");
            }
            catch (Exception)
            {
            }
        }
    }
}
