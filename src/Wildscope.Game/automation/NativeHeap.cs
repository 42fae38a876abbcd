using System.Runtime.InteropServices;

namespace Wildscope.Automation;

/// <summary>
/// Hands the C allocator's free memory back to the system before the soak reads the working set,
/// as the aggressive collection does for the managed heap: otherwise glibc keeps freed blocks in
/// its per-thread arenas in amounts that wander by megabytes and hide whether memory is held.
/// </summary>
internal static partial class NativeHeap
{
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl has no malloc_trim): the working set is read as it is.
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
