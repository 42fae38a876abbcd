using System.Runtime.InteropServices;

namespace Wildscope.Desktop;

/// <summary>
/// Checks that the X display can be reached before raylib tries: its windowing library crashes the
/// process when it cannot start, where a plain message and exit code are wanted.
/// </summary>
internal static unsafe class DisplayProbe
{
    /// <summary>Why no window can be opened on the display named by DISPLAY, or null when it answers (or is not X).</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(display))
        {
            return null;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib))
        {
            return "the X11 library libX11.so.6 is not installed";
        }
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
            {
                return "the X11 library cannot be used";
            }
            var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (connection == 0)
            {
                return $"the display {display} cannot be reached";
            }
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
