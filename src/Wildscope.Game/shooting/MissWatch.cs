using System.Numerics;
using Wildscope.Engine;
using Wildscope.Journal;

namespace Wildscope.Shooting;

/// <summary>
/// Rides on a hunting bullet and answers it when it misses: dust where it strikes anything but an
/// animal, and the shot report's word on how far it passed the target it was meant for, measured
/// where its path crossed that target's plane (or, struck short, where its line would have). A
/// bullet that strikes an animal is answered by the animal's damage manager instead.
/// </summary>
public sealed class MissWatch : Behaviour, IBulletWatcher, IRespawnable
{
    /// <summary>The dust template; no dust without one.</summary>
    public GameObject? dust;

    /// <summary>Past this many times the target's range with nothing struck, the bullet is gone into the sky and the miss is told.</summary>
    public const float SkyRanges = 2f;

    // One flight's state: a copy starts without it, and a pooled one forgets it.
    [NonCloned]
    private Bullet? _bullet;

    [NonCloned]
    private bool _aimed;

    [NonCloned]
    private bool _answered;

    [NonCloned]
    private DamageManager? _target;

    [NonCloned]
    private Vector3 _centre;

    [NonCloned]
    private Vector3 _last;

    [NonCloned]
    private Vector2? _passed;

    [NonCloned]
    private List<DamageManager>? _animals;

    public void OnRespawn(Behaviour template)
    {
        dust = ((MissWatch)template).dust;
        _aimed = false;
        _answered = false;
        _target = null;
        _passed = null;
    }

    protected override void Start() => Pool.Prewarm(dust, 2);

    protected override void FixedUpdate()
    {
        if (_answered)
        {
            return;
        }
        Aim();
        var at = transform.position;
        Follow(at);
        if (_target != null && Vector3.Distance(Origin, at) > SkyRanges * Vector3.Distance(Origin, _centre))
        {
            Answer(_passed);
        }
    }

    /// <summary>The bullet struck: a collider with an animal's hit area is a hit, anything else a miss that raises dust.</summary>
    public void OnStrike(RaycastHit hit, Bullet bullet)
    {
        Aim();
        if (hit.collider.GetComponent<AnimalHitArea>() != null)
        {
            _answered = true;
            return;
        }
        if (dust != null)
        {
            var puff = Pool.Spawn(dust, hit.point, Rotation.LookRotation(hit.normal));
            puff.SetActive(true);
            Destroy(puff, MissDust.Lifetime);
        }
        if (!_answered)
        {
            Follow(hit.point);
            Answer(_passed ?? (_target == null ? null : MissMeasure.InPlane(Origin, _centre, hit.point)));
        }
    }

    // A flight that ends with nothing struck (its lifetime ran out) went over or past everything.
    protected override void OnDisable()
    {
        if (_aimed && !_answered)
        {
            Answer(_passed);
        }
    }

    private Vector3 Origin => _bullet?.pointShoot ?? _last;

    /// <summary>Once, as the flight begins: the target the shot was meant for, from the line it left the muzzle on.</summary>
    private void Aim()
    {
        if (_aimed)
        {
            return;
        }
        _aimed = true;
        _bullet = GetComponent<Bullet>();
        _last = Origin;
        _target = MissMeasure.MeantFor(Origin, transform.forward, _animals ??= []);
        if (_target != null)
        {
            _centre = MissMeasure.CentreOf(_target);
        }
    }

    /// <summary>The stretch flown since the last look: where it crossed the target's plane, measured against where the target stands now.</summary>
    private void Follow(Vector3 at)
    {
        if (_target != null && !_target.destroyed && _target.gameObject.activeInHierarchy)
        {
            _centre = MissMeasure.CentreOf(_target);
        }
        if (_target != null && _passed == null && MissMeasure.Crossing(Origin, _centre, _last, at) is { } crossing)
        {
            _passed = MissMeasure.InPlane(Origin, _centre, crossing);
        }
        _last = at;
    }

    private void Answer(Vector2? passed)
    {
        _answered = true;
        ShotAnswer.Tell(passed is { } by ? MissText.Of(by.X, by.Y) : MissText.Plain);
    }
}
