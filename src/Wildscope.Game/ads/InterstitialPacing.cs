namespace Wildscope.Ads;

/// <summary>
/// The game's rule for when a full-screen ad may come up, written once: at most once every five
/// minutes of play, never while the hunt is paused or the window is in the background, never right
/// after the player's first failed mission of the run, and never twice without a won mission
/// between. The ad manager asks it before each interstitial and counts the play time; the mission
/// tells it how each mission ended.
/// </summary>
public sealed class InterstitialPacing
{
    /// <summary>Seconds of play from the start of the run to the first full-screen ad, and between two.</summary>
    public const float PlayBetween = 300f;

    private float _played;
    private float _playedAtLast;
    private bool _shownOnce;
    private bool _wonSinceLast;
    private int _failures;
    private bool _justFailedFirst;

    /// <summary>Counts real seconds of play: the game runs in front and no full-screen ad is up.</summary>
    public void Play(float seconds) => _played += MathF.Max(0f, seconds);

    /// <summary>A mission was won; called once per mission.</summary>
    public void MissionWon()
    {
        _wonSinceLast = true;
        _justFailedFirst = false;
    }

    /// <summary>A mission was lost; called once per mission.</summary>
    public void MissionFailed() => _justFailedFirst = ++_failures == 1;

    /// <summary>Why no full-screen ad may come up now, or null when one may.</summary>
    public string? Hold(bool paused, bool focused)
    {
        if (!focused)
        {
            return "the window is in the background";
        }
        if (paused)
        {
            return "the hunt is paused";
        }
        if (_justFailedFirst)
        {
            return "the player has just lost a first mission";
        }
        if (_played - _playedAtLast < PlayBetween)
        {
            return "less than five minutes of play since the start or the last";
        }
        return _shownOnce && !_wonSinceLast ? "no mission won since the last" : null;
    }

    /// <summary>A full-screen ad came up: the next waits for five more minutes of play and a win.</summary>
    public void Shown()
    {
        _shownOnce = true;
        _wonSinceLast = false;
        _playedAtLast = _played;
    }
}
