using System.Runtime.InteropServices;

namespace Wildscope.Desktop;

/// <summary>
/// Checks that the X display can be reached and draws with OpenGL (GLX) before raylib tries: its
/// windowing library crashes the process when it cannot start, where a plain message and exit code
/// are wanted.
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
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return "the X11 library libX11.so.6 is not installed";
        }
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
                || !NativeLibrary.TryGetExport(x11, "XQueryExtension", out var query))
            {
                return "the X11 library cannot be used";
            }
            var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (connection == 0)
            {
                return $"the display {display} cannot be reached";
            }
            int opcode, firstEvent, firstError;
            int hasGlx;
            fixed (byte* name = "GLX\0"u8)
            {
                hasGlx = ((delegate* unmanaged[Cdecl]<nint, byte*, int*, int*, int*, int>)query)(connection, name, &opcode, &firstEvent, &firstError);
            }
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            if (hasGlx == 0)
            {
                return $"the display {display} offers no OpenGL (GLX)";
            }
            return HasOpenGlLibrary() ? null : "no OpenGL library (libGL.so.1 or libGLX.so.0) is installed";
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static bool HasOpenGlLibrary()
    {
        foreach (var name in new[] { "libGLX.so.0", "libGL.so.1" })
        {
            if (NativeLibrary.TryLoad(name, out var library))
            {
                NativeLibrary.Free(library);
                return true;
            }
        }
        return false;
    }
}
