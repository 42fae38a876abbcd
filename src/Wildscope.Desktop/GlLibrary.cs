using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>
/// OpenGL entry points raylib does not wrap: first the pointers raylib's own loader filled in
/// (the context's real functions, whatever the version), then those the system's OpenGL library
/// hands out for the current context (Windows exports only OpenGL 1.1 and gives the rest through
/// wglGetProcAddress), then the library's own exports.
/// </summary>
internal static unsafe class GlLibrary
{
    private static readonly string[] SystemLibraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    /// <summary>The function's address once a context is current; zero when neither source has it.</summary>
    public static IntPtr Function(string name)
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)
            && NativeLibrary.TryGetExport(raylib, "glad_" + name, out var slot)
            && *(IntPtr*)slot is var loaded and not 0)
        {
            return loaded;
        }
        foreach (var library in SystemLibraries)
        {
            if (!NativeLibrary.TryLoad(library, out var lib))
            {
                continue;
            }
            if (NativeLibrary.TryGetExport(lib, "wglGetProcAddress", out var lookup) && ContextFunction(lookup, name) is var found and not 0)
            {
                return found;
            }
            if (NativeLibrary.TryGetExport(lib, name, out var fn))
            {
                return fn;
            }
        }
        return IntPtr.Zero;
    }

    private static IntPtr ContextFunction(IntPtr lookup, string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes)
        {
            var fn = ((delegate* unmanaged<byte*, IntPtr>)lookup)(text);
            // Some drivers answer 1, 2, 3 or -1 for a function they do not have.
            return fn is 1 or 2 or 3 or -1 ? IntPtr.Zero : fn;
        }
    }

    /// <summary>The context's renderer string (GL_RENDERER), or "" when it cannot be read.</summary>
    public static string Renderer()
    {
        const uint glRenderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)Function("glGetString");
        return getString == null ? "" : Marshal.PtrToStringUTF8((IntPtr)getString(glRenderer)) ?? "";
    }
}
