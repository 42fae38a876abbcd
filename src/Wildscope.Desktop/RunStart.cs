using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// Starts the game's run beside the window, for none of it needs one: one worker opens the store
/// (loading SQLite) while another opens the input devices and the sound device, then builds the
/// first scene once the store is open. The host opens the window and its GL context meanwhile and
/// draws nothing of the run before <see cref="Wait"/> has returned it.
/// </summary>
internal sealed class RunStart : IDisposable
{
    private readonly Task<Runtime> _run;
    private RaylibInputSource? _devices;

    public RunStart(string scene, string dataDir, IEnumerable<KeyValuePair<string, PrefValue>> seeds, Autoplay? bot)
    {
        var store = Task.Run(() => WildscopeGame.OpenStore(dataDir));
        _run = Task.Run(() =>
        {
            _devices = bot == null ? new RaylibInputSource() : null;
            Input.UseSource(new AdInputFilter(bot != null ? bot.Hands.Device : _devices!));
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
        Audio.backend.Close();
    }

    public void Dispose() => _devices?.Dispose();
}
