using Wildscope.Content;

namespace Wildscope.Desktop;

/// <summary>
/// Starts the slow work of the first frames that needs no window on worker threads, before the
/// window opens, so it runs while the window and the scene are made: finding the system's faces
/// (two fontconfig runs) and synthesising the menu music. Every other sound of the game is
/// synthesised once the first frame is up, so that work does not take cores from the first frame.
/// </summary>
internal sealed class StartupWarmer
{
    private readonly Task<(string? Regular, string? Bold)> _faces = Task.Run(SystemFont.Faces);
    public StartupWarmer()
    {
        Task.Run(() => Sounds.MenuMusic);
    }

    /// <summary>The regular and bold face files; waits for the lookup if it is still running.</summary>
    public (string? Regular, string? Bold) Faces => _faces.Result;

    /// <summary>Starts synthesising the rest of the game's sounds; the host calls it once, after its first frame.</summary>
    public static void FirstFrameShown() => Task.Run(SoundWarmup.PrepareAll);
}
