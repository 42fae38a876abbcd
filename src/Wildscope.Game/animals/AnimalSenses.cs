using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;

namespace Wildscope.Animals;

/// <summary>
/// A target animal's nose, eyes and ears, with realistic ballistics on: once it senses the hunter it
/// stops and stares at them, head high; if the cause goes on for <see cref="StareSeconds"/> it stamps
/// a foreleg for <see cref="StampSeconds"/>, then bolts on the flight a shot would start. If the cause
/// stops while it stares, it settles as long as it stared and walks on. After the first shot the
/// herd's own flight takes over. With arcade ballistics it senses nothing.
/// </summary>
public sealed class AnimalSenses : Behaviour
{
    /// <summary>Seconds of a sensed hunter a staring animal takes before it stamps.</summary>
    public const float StareSeconds = 2.5f;

    /// <summary>Seconds it stamps before it bolts: two stamps.</summary>
    public const float StampSeconds = 2f * AnimalClips.StampPeriod;

    /// <summary>Degrees a second an alert animal turns to face the hunter.</summary>
    public const float FacingSpeed = 120f;

    /// <summary>The hunter it senses, handed over by the scene builder.</summary>
    public HunterPresence? hunter;

    public SenseRanges ranges = SenseRanges.For(AnimalKind.Deer);

    private moveToPoint? _walker;
    private float _stared;
    private float _stamped;

    public AlertState State { get; private set; }

    /// <summary>The sense that last caught the hunter.</summary>
    public AnimalSense Cause { get; private set; }

    protected override void Start() => _walker = GetComponent<moveToPoint>();

    protected override void Update()
    {
        if (_walker == null || hunter == null || !GameSettings.realisticBallistics || State == AlertState.Bolted || gameManager.IsShoot)
        {
            return;
        }
        var sign = hunter.Now;
        var wind = LevelWind.At(gameManager.currentLevel, Time.time);
        var sense = SenseGeometry.Noticed(sign, transform.position, transform.forward, wind, ranges);
        if (sense != AnimalSense.None)
        {
            Cause = sense;
        }
        if (State == AlertState.Calm)
        {
            if (sense == AnimalSense.None)
            {
                return;
            }
            State = AlertState.Staring;
            _stared = 0f;
            _walker.Hold(true);
            AnimalClipFader.Fade(_walker.Anim, AnimalClipNames.Stare, 0.3f);
        }
        if (State == AlertState.Staring)
        {
            _stared += sense != AnimalSense.None ? Time.deltaTime : -Time.deltaTime;
            if (_stared <= 0f)
            {
                Settle();
                return;
            }
            if (_stared >= StareSeconds)
            {
                State = AlertState.Stamping;
                _stamped = 0f;
                AnimalClipFader.Fade(_walker.Anim, AnimalClipNames.Stamp, 0.15f);
            }
        }
        if (State == AlertState.Stamping)
        {
            _stamped += Time.deltaTime;
            if (_stamped >= StampSeconds)
            {
                State = AlertState.Bolted;
                _walker.Bolt();
                return;
            }
        }
        Face(sign.Position);
    }

    /// <summary>Back to its circuit: the walk, or the pause it was in at a walk point.</summary>
    private void Settle()
    {
        State = AlertState.Calm;
        _walker!.Hold(false);
        AnimalClipFader.Fade(_walker.Anim, _walker.AnimationsName, _walker.isReached ? 1 : 0, 0.5f);
    }

    private void Face(Vector3 point)
    {
        var toward = point - transform.position;
        toward.Y = 0f;
        if (toward.LengthSquared() > 1e-4f)
        {
            transform.rotation = Rotation.RotateTowards(transform.rotation, Rotation.LookRotation(toward), FacingSpeed * Time.deltaTime);
        }
    }
}
