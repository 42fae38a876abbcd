namespace Wildscope.Desktop;

/// <summary>
/// Which drawn frames the window shows. A frame that loaded a scene is drawn but held back: the
/// window keeps the last picture it showed (the loading panel, the menu) while the new scene is
/// built and drawn for the first time, so the new scene's first shown frame pays for neither. The
/// frame after a held one is always shown, and so is any frame before the first shown one, so the
/// window never keeps an old picture for long and never starts blank.
/// </summary>
internal sealed class FrameShowing(int scenesLoaded)
{
    private int _loads = scenesLoaded;
    private bool _lastShown;

    /// <summary>Whether the frame just run is shown, given the runtime's count of scenes loaded after it.</summary>
    public bool Shows(int scenesLoaded)
    {
        var loaded = scenesLoaded != _loads;
        _loads = scenesLoaded;
        _lastShown = !loaded || !_lastShown;
        return _lastShown;
    }
}
