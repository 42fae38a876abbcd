using System.Runtime.CompilerServices;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// Starts the game's run beside the window, for none of it needs one: one worker opens the store
/// (loading SQLite) while another opens the sound device, then builds the first scene once the
/// store is open. The host opens the window and its GL context meanwhile and draws nothing of the
/// run before <see cref="Wait"/> has returned it. The input devices stay with the host's thread:
/// they talk to the display the window is opening on.
/// </summary>
internal sealed class RunStart
{
    private readonly Task<Runtime> _run;

    public RunStart(string scene, string dataDir, IEnumerable<KeyValuePair<string, PrefValue>> seeds)
    {
        // The input joins every runtime as it starts, so that it is read first in each frame; the
        // devices are installed only later, so its hook is set up here, before the run's runtime.
        RuntimeHelpers.RunClassConstructor(typeof(Input).TypeHandle);
        var store = Task.Run(() => WildscopeGame.OpenStore(dataDir));
        _run = Task.Run(() =>
        {
            Audio.Use(new RaylibAudioBackend());
            store.GetAwaiter().GetResult();
            return WildscopeGame.StartRunOnOpenStore(scene, seeds);
        });
    }

    /// <summary>The started run, once its first scene is built; a failure on the way is thrown here as it was raised.</summary>
    public Runtime Wait() => _run.GetAwaiter().GetResult();

    /// <summary>For a host that cannot go on: lets the start finish, whatever its outcome, then closes the store and the sound device it opened.</summary>
    public void Abandon()
    {
        ((IAsyncResult)_run).AsyncWaitHandle.WaitOne();
        Prefs.Close();
        Audio.Close(TimeSpan.FromSeconds(2));
    }
}
