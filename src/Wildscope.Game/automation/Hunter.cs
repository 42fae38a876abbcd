using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Automation;

/// <summary>
/// The bot's eye and trigger finger in a mission. Each frame it keeps to a target it can see (a
/// charging predator first, else the living target nearest its crosshair), swings the view onto it
/// with pointer motion as a mouse would, leading a moving animal by the bullet's flight, scopes in
/// for far shots, and fires once the aim has stayed on the mark for a short, varying settle time.
/// Each shot carries a small error of aim, as a hand does. Without a target in view it sweeps the
/// valley.
/// </summary>
public sealed class Hunter
{
    /// <summary>Fraction of the remaining turn asked for each frame; small enough that the look's smoothing never overshoots.</summary>
    public const float TurnGain = 0.1f;

    /// <summary>The fastest turn a hand gives, in degrees per frame.</summary>
    public const float MaxTurn = 4f;

    /// <summary>Predators closer than this are shot before anything else, in metres.</summary>
    public const float DangerRange = 35f;

    /// <summary>Targets beyond this are not worth a shot, in metres.</summary>
    public const float MaxRange = 270f;

    /// <summary>From this range the bot looks through the scope; farther marks get more zoom.</summary>
    public const float ScopeRange = 45f;

    /// <summary>Half the width of the mark a settled aim must stay within, in metres on the animal.</summary>
    public const float MarkRadius = 0.18f;

    /// <summary>How many marks' widths the settling crosshair may swing about the mark.</summary>
    public const float NearMark = 3f;

    /// <summary>Spread of the error of aim, in metres on the animal.</summary>
    public const float AimSpread = 0.09f;

    private const int SightMask = (1 << Layers.Animal) | (1 << LayerMask.Terrain) | (1 << LayerMask.Default) | (1 << Layers.Vegetation);

    private readonly BotHands _hands;
    private readonly Random _random;
    private readonly gameManager _manager;
    private readonly SmoothDragLook _look;
    private readonly Camera _view;
    private readonly FPSInputController _input;
    private readonly List<DamageManager> _animals;
    private readonly Dictionary<DamageManager, BoxCollider?> _bodies = [];
    private DamageManager? _target;
    private Vector3 _lastMark;
    private Vector3 _velocity;
    private Vector2 _lastAngles;
    private bool _tracking;
    private Vector2 _aimError;
    private int _steadyFrames;
    private int _settleFrames;
    private float _notBefore;
    private float _lastScopeTap = float.NegativeInfinity;
    private float _lostSightAt = float.NaN;
    private Vector2? _escape;
    private Activity _doing;
    private string _aimedName = "";
    private float _aimedDistance;

    public Hunter(BotHands hands, Random random, gameManager manager, SmoothDragLook look, Camera view, FPSInputController input, List<DamageManager> animals)
    {
        _hands = hands;
        _random = random;
        _manager = manager;
        _look = look;
        _view = view;
        _input = input;
        _animals = animals;
        Shots = new ShotBook(animals);
        // Where a bolting herd runs: the first point of the escape route.
        if (GameObject.FindWithTag("waypoint")?.transform is { childCount: > 0 } route)
        {
            var exit = route.GetChild(0).position;
            _escape = new Vector2(exit.X, exit.Z);
        }
        DrawAim();
    }

    public ShotBook Shots { get; }

    /// <summary>What the hunter is about, for the log when nothing moves; worded only when asked, so hunting allocates nothing.</summary>
    public string Doing => _doing switch
    {
        Activity.Sweeping => "sweeping the valley for a target",
        Activity.Spotting => "spotting a target",
        Activity.Aiming => $"aiming at a {_aimedName} {_aimedDistance:0} m away",
        _ => "looking for a target",
    };

    /// <summary>One frame of hunting; only while the mission runs and the controls are up.</summary>
    public void Step()
    {
        Shots.Update(Time.time);
        var target = PickTarget();
        if (target != _target)
        {
            _target = target;
            _tracking = false;
            _steadyFrames = 0;
            // A moment to see the new mark before the hand moves.
            _notBefore = Time.time + 0.15f + _random.NextSingle() * 0.2f;
        }
        if (_target == null)
        {
            _doing = Activity.Sweeping;
            Sweep();
            return;
        }
        if (Time.time < _notBefore)
        {
            _doing = Activity.Spotting;
            return;
        }
        Aim(_target);
    }

    private void Aim(DamageManager target)
    {
        var eye = _view.transform.position;
        var body = BodyCentre(target);
        var distance = Vector3.Distance(eye, body);
        if (Time.deltaTime > 0f)
        {
            // Along the ground only: the bob of a running gait averages out over a bullet's flight.
            var step = body - _lastMark;
            var measured = _tracking ? new Vector3(step.X, 0f, step.Z) / Time.deltaTime : Vector3.Zero;
            _velocity = _tracking ? Vector3.Lerp(_velocity, measured, 0.3f) : Vector3.Zero;
        }
        _lastMark = body;
        var sideways = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, body - eye));
        var (fall, flight) = Fall(eye, body, distance);
        var lead = _velocity * (flight + Time.deltaTime * 2f);
        // Held off against where the bullet will fall and drift, so it lands on the mark.
        var mark = body + lead - fall + sideways * _aimError.X + Vector3.UnitY * _aimError.Y;

        var angles = AimSolver.AnglesOf(_look, mark - eye);
        var follow = _tracking ? new Vector2(Mathf.DeltaAngle(_lastAngles.X, angles.X), angles.Y - _lastAngles.Y) : Vector2.Zero;
        _lastAngles = angles;
        _tracking = true;
        var turn = AimSolver.TurnTowards(_look, _view, mark);
        Turn(turn * TurnGain + follow);

        Scope(distance);
        // The sway of a scoped rifle swings the crosshair about the mark; a steady hand keeps it
        // near and squeezes as it crosses.
        var tolerance = MathF.Atan2(MarkRadius, distance) * Mathf.Rad2Deg;
        var off = turn.Length();
        _steadyFrames = off < tolerance * NearMark ? _steadyFrames + 1 : 0;
        _doing = Activity.Aiming;
        _aimedName = target.gameObject.name;
        _aimedDistance = distance;
        if (_steadyFrames >= _settleFrames && off < tolerance && GunReady())
        {
            _hands.Tap(0);
            Shots.Fired(Time.time);
            _steadyFrames = 0;
            DrawAim();
        }
    }

    /// <summary>Through the scope from mid range, and the wheel for more zoom the farther the mark.</summary>
    private void Scope(float distance)
    {
        if (Time.time - _lastScopeTap < 0.25f || !GunReady())
        {
            return;
        }
        if (distance > ScopeRange && !_input.isZoom)
        {
            _hands.Tap(1);
            _lastScopeTap = Time.time;
            return;
        }
        if (_input.isZoom && _manager.ZoomSlider is { } slider)
        {
            var wanted = Math.Min(distance > 110f ? 2 : distance > 75f ? 1 : 0, (int)slider.maxValue);
            var now = (int)MathF.Round(slider.value);
            if (wanted != now)
            {
                _hands.Scroll(MathF.Sign(wanted - now));
                _lastScopeTap = Time.time;
            }
        }
    }

    private void Sweep()
    {
        var here = AimSolver.AnglesOf(_look, _view.transform.forward);
        Turn(new Vector2(0.8f, (-4f - here.Y) * TurnGain));
    }

    private void Turn(Vector2 degrees)
    {
        if (degrees.Length() > MaxTurn)
        {
            degrees = Vector2.Normalize(degrees) * MaxTurn;
        }
        var perPixel = DegreesPerPixel();
        if (perPixel.X <= 0f || perPixel.Y == 0f)
        {
            return;
        }
        // Pointer y grows downwards, so looking up is a move up the screen.
        _hands.Nudge(new Vector2(degrees.X / perPixel.X, -degrees.Y / perPixel.Y));
    }

    /// <summary>How far one pixel of mouse motion turns the look, as the look's own settings give it; negative y when the look is inverted.</summary>
    private Vector2 DegreesPerPixel()
    {
        var scale = InputSystem.PointerAxisScale * VirtualInputPacks.Current.joystick.deviceLookScale;
        var x = scale * _look.degreesPerUnit.X;
        var y = scale * _look.degreesPerUnit.Y;
        return new Vector2(x, _look.invertY ? -y : y);
    }

    private DamageManager? PickTarget()
    {
        DamageManager? best = null;
        var bestScore = float.MaxValue;
        var eye = _view.transform.position;
        var forward = _view.transform.forward;
        foreach (var animal in _animals)
        {
            if (!Alive(animal))
            {
                continue;
            }
            var body = BodyCentre(animal);
            var distance = Vector3.Distance(eye, body);
            var predator = !animal.isTarget;
            if ((predator && distance > DangerRange) || distance > MaxRange)
            {
                continue;
            }
            var off = MathF.Acos(Math.Clamp(Vector3.Dot(forward, Vector3.Normalize(body - eye)), -1f, 1f)) * Mathf.Rad2Deg;
            var kept = animal == _target;
            if ((off > 50f && !kept) || !InSight(animal, eye, body, distance))
            {
                continue;
            }
            var score = (predator ? -1000f : 0f) + off - (kept ? KeepBonus(animal) : 0f) + (gameManager.IsShoot ? Urgency(body) : 0f);
            if (score < bestScore)
            {
                best = animal;
                bestScore = score;
            }
        }
        if (best == null && _target != null && Alive(_target))
        {
            // A target that slips behind a tree stays chosen for a moment.
            if (float.IsNaN(_lostSightAt))
            {
                _lostSightAt = Time.time;
            }
            if (Time.time - _lostSightAt < 1f)
            {
                return _target;
            }
        }
        _lostSightAt = float.NaN;
        return best;
    }

    /// <summary>A wounded animal is finished before another is started.</summary>
    private static float KeepBonus(DamageManager animal) => animal.hp < 100 ? 60f : 10f;

    /// <summary>Once the herd bolts, the one nearest the way out is stopped first.</summary>
    private float Urgency(Vector3 body) => _escape is { } exit ? Vector2.Distance(new(body.X, body.Z), exit) * 0.5f : 0f;

    private static bool InSight(DamageManager animal, Vector3 eye, Vector3 body, float distance)
    {
        var direction = Vector3.Normalize(body - eye);
        return Physics.Raycast(eye, direction, out var hit, distance + 2f, SightMask) && hit.collider.transform.IsChildOf(animal.transform);
    }

    private static bool Alive(DamageManager animal) => !animal.destroyed && animal.gameObject.activeInHierarchy && animal.hp > 0;

    private Vector3 BodyCentre(DamageManager animal)
    {
        if (!_bodies.TryGetValue(animal, out var box))
        {
            // The largest body hit area is the trunk; legs and neck are smaller.
            box = animal.GetComponentsInChildren<Hit_Body>(includeInactive: true)
                .Select(h => h.GetComponent<BoxCollider>())
                .OfType<BoxCollider>()
                .MaxBy(b => b.size.X * b.size.Y * b.size.Z);
            _bodies[animal] = box;
        }
        return box?.bounds.center ?? animal.transform.position + Vector3.UnitY;
    }

    private bool GunReady() => _manager.gun is { Active: true, gunState: Gun.Idle, AmmoIn: >= 1 };

    /// <summary>
    /// How far off the line of aim the bullet lands at the mark's range, and its flight time: nothing
    /// and the straight flight with arcade ballistics, drop and wind drift with realistic ones.
    /// </summary>
    private (Vector3 Fall, float Seconds) Fall(Vector3 eye, Vector3 mark, float distance)
    {
        if (!GameSettings.realisticBallistics || _manager.gun?.Profile is not { } rifle || distance < 1f)
        {
            return (Vector3.Zero, distance / BulletSpeed());
        }
        return Ballistics.Impact(rifle, eye, Vector3.Normalize(mark - eye), LevelWind.At(gameManager.currentLevel, Time.time), distance);
    }

    private float BulletSpeed() => _manager.gun?.Bullets?.GetComponent<Bullet>()?.speed is > 0f and var speed ? speed : 600f;

    private void DrawAim()
    {
        _aimError = new Vector2(Gauss() * AimSpread, Gauss() * AimSpread);
        _settleFrames = 8 + _random.Next(14);
    }

    private float Gauss()
    {
        var u = 1f - _random.NextSingle();
        var v = _random.NextSingle();
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(MathF.Tau * v);
    }

    private enum Activity
    {
        Looking,
        Sweeping,
        Spotting,
        Aiming,
    }
}
