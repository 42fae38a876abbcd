namespace Wildscope.Desktop;

/// <summary>
/// Which drawn frames the window shows. A frame that loaded a scene is drawn but held back, and so
/// is the next one, which starts the new scene's behaviours: the window keeps the last picture it
/// showed (the loading panel, the menu) while the new scene is built, started and drawn for the
/// first time, so its first shown frame is one like those after it. At most two frames in a row are
/// held, and none before the first shown one, so the window never keeps an old picture for long and
/// never starts blank.
/// </summary>
internal sealed class FrameShowing(int scenesLoaded)
{
    /// <summary>The frames held after a load: the one that built the scene and the one that starts it.</summary>
    private const int HeldAfterLoad = 2;

    private int _loads = scenesLoaded;
    private bool _lastShown;
    private int _toHold;

    /// <summary>Whether the frame just run is shown, given the runtime's count of scenes loaded after it.</summary>
    public bool Shows(int scenesLoaded)
    {
        var loaded = scenesLoaded != _loads;
        _loads = scenesLoaded;
        // Only a load after a frame shown starts a hold, so the frame after one always shows.
        if (loaded && _lastShown)
        {
            _toHold = HeldAfterLoad;
        }
        _lastShown = _toHold == 0;
        if (!_lastShown)
        {
            _toHold--;
        }
        return _lastShown;
    }
}
