using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// Sound through raylib's audio device: one stereo float stream whose device thread asks the
/// managed mixer for each next stretch, so the mix never waits on a slow frame and never takes
/// the game's thread.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : MixingBackend
{
    // The device thread calls a static function; this is the backend it mixes for.
    private static RaylibAudioBackend? _playing;
    private static bool _failed;
    private AudioStream _stream;
    private bool _open;

    public override bool Open()
    {
        AlsaErrors.Silence();
        // The engine logs the outcome in one line of its own. The window may be opening on another
        // thread meanwhile, so the log level stays as it is and only this thread's lines are dropped.
        RaylibLog.QuietBelowErrors(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            return false;
        }
        _stream = Raylib.LoadAudioStream(AudioMixer.OutputRate, 32, 2);
        _playing = this;
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        _open = true;
        return true;
    }

    public override void Close()
    {
        if (!_open)
        {
            return;
        }
        _open = false;
        Raylib.StopAudioStream(_stream);
        _playing = null;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var stereo = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (_playing is { } backend)
            {
                backend.Render(stereo);
                return;
            }
        }
        catch (Exception e)
        {
            // An exception must not cross into the device's thread; the game goes on without this stretch.
            if (!_failed)
            {
                _failed = true;
                Log.Error($"The sound mix failed: {e.Message}");
            }
        }
        stereo.Clear();
    }
}
