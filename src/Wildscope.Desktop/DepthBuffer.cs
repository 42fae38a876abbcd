using System.Runtime.InteropServices;

namespace Wildscope.Desktop;

/// <summary>
/// Clears only the depth buffer, for cameras that draw over the ones below them. raylib has no
/// call for it, so glClear is taken from the system's OpenGL library.
/// </summary>
internal static class DepthBuffer
{
    private const uint GlDepthBufferBit = 0x00000100;
    private static readonly GlClear? Clear = Load();

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate void GlClear(uint mask);

    /// <summary>Clears depth, after flushing what raylib has batched so far.</summary>
    public static void ClearDepth()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Clear?.Invoke(GlDepthBufferBit);
    }

    private static GlClear? Load()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glClear", out var fn))
            {
                return Marshal.GetDelegateForFunctionPointer<GlClear>(fn);
            }
        }
        return null;
    }
}
