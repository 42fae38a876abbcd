using System.Runtime.InteropServices;
using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>
/// OpenGL entry points raylib does not wrap: first the pointers raylib's own loader filled in
/// (the context's real functions, whatever the version), then the system's OpenGL library.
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
            if (NativeLibrary.TryLoad(library, out var lib) && NativeLibrary.TryGetExport(lib, name, out var fn))
            {
                return fn;
            }
        }
        return IntPtr.Zero;
    }

    /// <summary>The context's renderer string (GL_RENDERER), or "" when it cannot be read.</summary>
    public static string Renderer()
    {
        const uint glRenderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)Function("glGetString");
        return getString == null ? "" : Marshal.PtrToStringUTF8((IntPtr)getString(glRenderer)) ?? "";
    }
}
