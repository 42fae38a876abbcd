namespace Wildscope.Automation;

/// <summary>
/// Notices when nothing has moved on: it is shown a fingerprint of what matters (scene, panels,
/// shots, hit points) now and then, and says so once the same fingerprint has stood for the limit.
/// Time is the game's own clock, unscaled, so a frozen game counts.
/// </summary>
public sealed class ProgressGuard(float limitSeconds)
{
    private int? _fingerprint;
    private float _since;

    public float LimitSeconds { get; } = limitSeconds;

    /// <summary>Seconds the fingerprint has stood unchanged, at the last look.</summary>
    public float Stalled { get; private set; }

    /// <summary>Takes a look; true when the fingerprint has not changed for the limit.</summary>
    public bool Stuck(int fingerprint, float now)
    {
        if (fingerprint != _fingerprint)
        {
            _fingerprint = fingerprint;
            _since = now;
        }
        Stalled = now - _since;
        return Stalled >= LimitSeconds;
    }

    /// <summary>Starts counting again from now, as after a way out was taken.</summary>
    public void Restart(float now)
    {
        _fingerprint = null;
        _since = now;
        Stalled = 0f;
    }
}
