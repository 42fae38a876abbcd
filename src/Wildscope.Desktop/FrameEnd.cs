using Raylib_cs;

namespace Wildscope.Desktop;

/// <summary>
/// Ends a drawn frame: swaps it onto the screen, or, for a frame held back, finishes its drawing at
/// once (so the renderer's work is paid while the old picture still shows) and reads the devices
/// as the swap would have, so a press or a mouse move is not counted twice by the next frame.
/// </summary>
internal static unsafe class FrameEnd
{
    private static delegate* unmanaged<void> _finish;

    public static void Close(bool shown)
    {
        if (shown)
        {
            Raylib.EndDrawing();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        if (_finish == null)
        {
            _finish = (delegate* unmanaged<void>)GlLibrary.Function("glFinish");
        }
        if (_finish != null)
        {
            _finish();
        }
        Raylib.PollInputEvents();
    }
}
