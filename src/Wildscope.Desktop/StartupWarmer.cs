using Wildscope.Content;

namespace Wildscope.Desktop;

/// <summary>
/// Starts the slow work of the first frames that needs no window on worker threads, before the
/// window opens, so it runs while the window and the scene are made: finding the system's faces
/// (two fontconfig runs), synthesising the menu music and then every other sound of the game.
/// </summary>
internal sealed class StartupWarmer
{
    private readonly Task<(string? Regular, string? Bold)> _faces = Task.Run(() => (SystemFont.Find("sans-serif"), SystemFont.Find("sans-serif:bold")));

    public StartupWarmer()
    {
        Task.Run(() => Sounds.MenuMusic);
        Task.Run(SoundWarmup.PrepareAll);
    }

    /// <summary>The regular and bold face files; waits for the lookup if it is still running.</summary>
    public (string? Regular, string? Bold) Faces => _faces.Result;
}
