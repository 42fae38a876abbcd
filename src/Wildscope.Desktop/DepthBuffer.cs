namespace Wildscope.Desktop;

/// <summary>
/// Clears only the depth buffer, for cameras that draw over the ones below them. raylib has no
/// call for it, so glClear is looked up beside it.
/// </summary>
internal static unsafe class DepthBuffer
{
    private const uint GlDepthBufferBit = 0x00000100;
    private static readonly IntPtr Clear = GlLibrary.Function("glClear");

    /// <summary>Clears depth, after flushing what raylib has batched so far.</summary>
    public static void ClearDepth()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (Clear != IntPtr.Zero)
        {
            ((delegate* unmanaged<uint, void>)Clear)(GlDepthBufferBit);
        }
    }
}
