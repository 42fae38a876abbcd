namespace Wildscope.Automation;

/// <summary>
/// Notices when nothing has moved on: it is shown a fingerprint of what matters (scene, panels,
/// shots) now and then, and says so once the same fingerprint has stood for the limit. Time is the
/// game's own clock, unscaled, so a frozen game counts.
/// </summary>
public sealed class ProgressGuard(float limitSeconds)
{
    private int? _fingerprint;
    private float _since;

    /// <summary>Takes a look; true when the fingerprint has not changed for the limit.</summary>
    public bool Stuck(int fingerprint, float now)
    {
        if (fingerprint != _fingerprint)
        {
            _fingerprint = fingerprint;
            _since = now;
        }
        return now - _since >= limitSeconds;
    }

    /// <summary>Starts counting again from now, as after a way out was taken.</summary>
    public void Restart(float now)
    {
        _fingerprint = null;
        _since = now;
    }
}
