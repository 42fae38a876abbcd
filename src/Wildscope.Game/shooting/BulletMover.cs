using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// The sniper rifle's visible bullet. From <see cref="StartMove"/> the game stands still while the
/// bullet flies to its target on real time; on arrival it hands the hit to the body receiver above
/// the target, widens its camera and lets the game crawl at a fifth of its speed for 0.7 s of game
/// time, then restores normal speed and removes itself.
/// </summary>
public sealed class BulletMover : Behaviour
{
    /// <summary>Game speed from the hit until normal speed returns.</summary>
    public const float SlowMotionScale = 0.2f;

    /// <summary>Seconds of game time the slow motion lasts.</summary>
    public const float SlowMotionSeconds = 0.7f;

    /// <summary>The camera's field of view from the hit on, in degrees.</summary>
    public const float ArrivalFieldOfView = 90f;

    /// <summary>What it flies to: the hit marker on the animal.</summary>
    public GameObject? Target;

    /// <summary>Metres per second of real time; zero, negative or not a number arrives at once.</summary>
    public float BulletSpeed = 1f;

    /// <summary>The visible body, hidden on arrival.</summary>
    public GameObject? bulletObj;

    /// <summary>Set on arrival; from then on the bullet stays where it is.</summary>
    public bool isstop;

    /// <summary>The camera that rides with the bullet.</summary>
    public Camera? Cam;

    private bool _flying;
    private Vector3 _destination;

    /// <summary>Where the bullet is heading: the target's position, or its last one once the target is gone.</summary>
    public Vector3 Destination => _destination;

    /// <summary>Launches the bullet at a target and freezes the game until it arrives.</summary>
    public void StartMove(GameObject? target)
    {
        isstop = false;
        Target = target;
        _destination = target != null ? target.transform.position : transform.position;
        _flying = true;
        Time.timeScale = 0f;
    }

    protected override void Update()
    {
        Log.Debug("FU");
        if (isstop || !_flying)
        {
            return;
        }
        if (Exists(Target))
        {
            _destination = Target!.transform.position;
        }
        var reach = BulletSpeed > 0f && float.IsFinite(BulletSpeed) ? BulletSpeed * Time.unscaledDeltaTime : float.PositiveInfinity;
        transform.position = MoveTowards(transform.position, _destination, reach);
        transform.LookAt(_destination);
        if (Vector3.DistanceSquared(transform.position, _destination) < 1e-10f)
        {
            Arrive();
        }
    }

    // A bullet removed before its slow motion ends must not leave the game frozen or crawling.
    protected override void OnDestroy()
    {
        if (_flying)
        {
            Time.timeScale = 1f;
        }
    }

    private void Arrive()
    {
        isstop = true;
        // A target removed during the flight takes no hit; the bullet still lands where it was.
        if (Exists(Target))
        {
            Target!.GetComponentInParent<Hit_Body>(includeInactive: true)?.BulletHit(Target);
        }
        Log.Debug("Hit");
        if (Cam != null)
        {
            Cam.fieldOfView = ArrivalFieldOfView;
        }
        Time.timeScale = SlowMotionScale;
        bulletObj?.SetActive(false);
        Invoke(DestroyMe, SlowMotionSeconds);
    }

    private void DestroyMe()
    {
        _flying = false;
        Time.timeScale = 1f;
        Destroy(gameObject);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= maxStep || length < 1e-9f ? to : from + gap / length * maxStep;
    }
}
