using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Automation;

/// <summary>
/// The bot's eye and trigger finger in a mission. Each frame it keeps to a target it can see (a
/// charging predator first, else the living target nearest its crosshair), swings the view onto it
/// with pointer motion as a mouse would, leading a moving animal by the bullet's flight, scopes in
/// for far shots, holds its breath for the farthest, and fires once the aim has stayed on the mark
/// for a short, varying settle time, never into cover. A wounded animal is finished first.
/// Each shot carries a small error of aim, as a hand does. Without a target in view it sweeps the
/// valley. The mouse motion is a closed loop on the view's angles: what a pixel turns is learnt as it
/// goes (<see cref="LookGain"/>), in pixels of the picture rather than degrees, as a hand learns it:
/// the look's speed follows the zoom, so a degree costs a different stretch of mouse at each zoom
/// while a pixel of the picture costs the same.
/// With a <see cref="BotSkill"/> it plays as that person would: it knows only the animals it has
/// seen on screen long enough to notice, finds them by panning the scope across the valley, swings
/// no faster than a hand, puts the crosshair a few pixels off, and clicks a moment after it decides;
/// an expert takes the head of an animal that a body hit of its rifle would not drop.
/// Without one it is the sure hand the benches and tests rely on.
/// </summary>
public sealed class Hunter
{
    /// <summary>Fraction of the remaining turn asked for each frame; small enough that the look's smoothing never overshoots.</summary>
    public const float TurnGain = 0.1f;

    /// <summary>The fastest turn a hand gives, in degrees per frame.</summary>
    public const float MaxTurn = 4f;

    /// <summary>
    /// The sure hand shoots predators closer than this before anything else, in metres: from here a charge
    /// (7 m/s) takes the seconds a turn, a shot, a bolt and a second shot need.
    /// </summary>
    public const float DangerRange = 60f;

    /// <summary>A person playing hears a predator closer than this, in metres, and minds it before the herd.</summary>
    public const float HearingRange = 35f;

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

    /// <summary>Seconds a noticed animal that has left the view stays in mind.</summary>
    public const float Memory = 1.5f;

    /// <summary>Pixels from the chosen point within which any hand counts the crosshair as on it; a shakier hand is content with more.</summary>
    public const float OnMarkPixels = 2f;

    /// <summary>Seconds a person tries for a shot at one zoom before taking a wider one.</summary>
    public const float UnsteadySeconds = 2.5f;

    /// <summary>Degrees either side of where a scan starts that it first pans; each turn back goes wider.</summary>
    public const float FirstScanReach = 30f;

    /// <summary>Seconds between a person's notches of the zoom wheel.</summary>
    public const float WheelNotchSeconds = 0.1f;

    /// <summary>The screen height the skill's pixels are counted on.</summary>
    public const float SkillScreen = 720f;

    private readonly BotSkill? _skill;
    private readonly LookGain _gain;
    private readonly Dictionary<DamageManager, float> _inViewSince = [];
    private readonly Dictionary<DamageManager, float> _noticedAt = [];
    private readonly Dictionary<DamageManager, int> _fullHp = [];
    private readonly BotHands _hands;
    private readonly HoldoverHand _holdover;
    private readonly BreathHand _breath;
    private readonly BreathHold? _lungs;
    private readonly Random _random;
    private readonly gameManager _manager;
    private readonly SmoothDragLook _look;
    private readonly Camera _view;
    private readonly FPSInputController _input;
    private readonly List<DamageManager> _animals;
    private readonly Dictionary<DamageManager, BoxCollider?> _bodies = [];
    private readonly Dictionary<DamageManager, BoxCollider?> _heads = [];
    private DamageManager? _target;
    private Vector3 _lastMark;
    private Vector3 _velocity;
    private Vector2 _lastAngles;
    private bool _tracking;
    private Vector2 _aimError;
    private int _steadyFrames;
    private int _settleFrames;
    private float _steadySeconds;
    private float _settleSeconds;
    private float? _clickAt;
    private float _unsteadySeconds;
    private int _zoomCap = int.MaxValue;
    private Vector2 _sentUp;
    private Vector2 _lastLook;
    private float? _scanCentre;
    private float? _herdYaw;
    private float _scanReach = FirstScanReach;
    private float _scanSide = 1f;
    private float _notBefore;
    private float _lastScopeTap = float.NegativeInfinity;
    private float _lostSightAt = float.NaN;
    private Vector2? _escape;
    private Activity _doing;
    private string _aimedName = "";
    private float _aimedDistance;

    public Hunter(BotHands hands, Random random, gameManager manager, SmoothDragLook look, Camera view, FPSInputController input, List<DamageManager> animals, BotSkill? skill = null)
    {
        _skill = skill;
        _hands = hands;
        _holdover = new HoldoverHand(hands);
        _breath = new BreathHand(hands);
        _lungs = input.GetComponent<FPSController>()?.Breath;
        _random = random;
        _manager = manager;
        _look = look;
        _view = view;
        _input = input;
        _animals = animals;
        foreach (var animal in animals)
        {
            _fullHp[animal] = animal.hp;
        }
        _gain = new LookGain(DegreesPerPixel() / DegreesPerScreenPixel());
        _lastLook = look.lookAngles;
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

    /// <summary>A frame off the hunt (a panel, the mission over): the breath is let go.</summary>
    public void Rest() => _breath.Step(false, _lungs);

    /// <summary>One frame of hunting; only while the mission runs and the controls are up.</summary>
    public void Step()
    {
        Shots.Update(Time.time);
        _gain.Observe(_sentUp, (_look.lookAngles - _lastLook) / DegreesPerScreenPixel());
        _lastLook = _look.lookAngles;
        _sentUp = Vector2.Zero;
        var target = PickTarget();
        if (target != _target)
        {
            if (target == null)
            {
                // The search starts again around where the herd was last seen (a predator shot
                // meanwhile turned the view away from it).
                _scanCentre = null;
                _scanReach = FirstScanReach;
            }
            _target = target;
            _tracking = false;
            _steadyFrames = 0;
            _steadySeconds = 0f;
            _unsteadySeconds = 0f;
            _zoomCap = int.MaxValue;
            _clickAt = null;
            // A moment to see the new mark before the hand moves.
            var reaction = _skill?.ReactionSeconds ?? 0.15f;
            _notBefore = Time.time + reaction + _random.NextSingle() * (_skill == null ? 0.2f : reaction * 0.5f);
        }
        if (_target == null || Time.time < _notBefore)
        {
            _breath.Step(false, _lungs);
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
        var body = _skill is { HeadShots: true } && !BodyHitKills(target) && Head(target) is { } head ? head.bounds.center : Mark(target);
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
        var (hold, flight) = Hold(eye, body, distance);
        var lead = _velocity * (flight + Time.deltaTime * 2f);
        var error = _skill == null ? _aimError : _aimError * MetresPerPixel(distance);
        var mark = body + lead + hold + sideways * error.X + Vector3.UnitY * error.Y;

        var angles = AimSolver.AnglesOf(_look, mark - eye);
        var follow = _tracking ? new Vector2(Mathf.DeltaAngle(_lastAngles.X, angles.X), angles.Y - _lastAngles.Y) : Vector2.Zero;
        _lastAngles = angles;
        _tracking = true;
        if (target.isTarget)
        {
            _herdYaw = angles.X;
        }
        var turn = AimSolver.TurnTowards(_look, _view, mark);
        Turn(turn * TurnGain + follow);

        Scope(distance, _skill != null && !OnScreen(mark));
        _doing = Activity.Aiming;
        _aimedName = target.gameObject.name;
        _aimedDistance = distance;
        // A far mark is settled on with the breath held.
        _breath.Step(_input.isZoom && distance > BreathHand.FarMetres && GunReady() && turn.Length() < MathF.Atan2(MarkRadius * NearMark * 2f, distance) * Mathf.Rad2Deg, _lungs);
        // No shot into cover: a predator is turned to as soon as it is heard, and fired at once it is in the open.
        var clear = InSight(target, eye, body, distance);
        if (_skill != null)
        {
            Squeeze(_skill, turn.Length(), distance, clear);
            return;
        }
        // The sway of a scoped rifle swings the crosshair about the mark; a steady hand keeps it
        // near and squeezes as it crosses.
        var tolerance = MathF.Atan2(MarkRadius, distance) * Mathf.Rad2Deg;
        var off = turn.Length();
        _steadyFrames = off < tolerance * NearMark ? _steadyFrames + 1 : 0;
        if (_steadyFrames >= _settleFrames && off < tolerance && ShotReady() && clear)
        {
            Fire();
        }
    }

    /// <summary>
    /// A person's shot: once the crosshair has rested on the mark (within a few pixels, or the
    /// mark's width on the animal) for the settle time the finger is told, and clicks a moment later
    /// wherever the crosshair is by then. A mark that gives no shot at this zoom is tried wider.
    /// </summary>
    private void Squeeze(BotSkill skill, float off, float distance, bool clear)
    {
        if (_clickAt is { } at)
        {
            if (Time.time >= at)
            {
                _clickAt = null;
                if (ShotReady())
                {
                    Fire();
                }
            }
            return;
        }
        var onMark = off < MathF.Max(DegreesPerScreenPixel() * (OnMarkPixels + skill.AimErrorPixels * 0.5f), MathF.Atan2(MarkRadius, distance) * Mathf.Rad2Deg);
        _steadySeconds = onMark ? _steadySeconds + Time.deltaTime : 0f;
        // Only while the rifle could fire: the bolt's time is no failure to settle.
        _unsteadySeconds += GunReady() ? Time.deltaTime : 0f;
        if (_unsteadySeconds > UnsteadySeconds && _manager.ZoomSlider is { } slider && slider.value >= 1f)
        {
            // The sway of a narrow zoom will not let the crosshair rest: one step wider.
            _zoomCap = (int)MathF.Round(slider.value) - 1;
            _unsteadySeconds = 0f;
        }
        if (_steadySeconds >= _settleSeconds && ShotReady() && clear)
        {
            _clickAt = Time.time + skill.TriggerSeconds;
        }
    }

    private void Fire()
    {
        _unsteadySeconds = 0f;
        _hands.Tap(0);
        Shots.Fired(Time.time);
        _steadyFrames = 0;
        _steadySeconds = 0f;
        DrawAim();
    }

    /// <summary>Degrees of view that a pixel of the skill's screen spans at its centre at the present zoom.</summary>
    private float DegreesPerScreenPixel() => PixelSpan() * Mathf.Rad2Deg;

    /// <summary>Metres on an animal at this range that one pixel of the skill's screen covers at the present zoom.</summary>
    private float MetresPerPixel(float distance) => distance * PixelSpan();

    /// <summary>Radians a pixel of the skill's screen spans at its centre at the present zoom.</summary>
    private float PixelSpan() => 2f * MathF.Tan(_view.fieldOfView * 0.5f * Mathf.Deg2Rad) / SkillScreen;

    /// <summary>
    /// Through the scope from mid range, and the wheel for more zoom the farther the mark. A person
    /// rolls the wheel a notch at a time but quickly, bolt or no bolt, and out to the widest zoom for
    /// a mark off the screen (a predator heard beside them), to find it before narrowing in again.
    /// </summary>
    private void Scope(float distance, bool offScreen)
    {
        var since = Time.time - _lastScopeTap;
        if (!_input.isZoom)
        {
            // A person scans through the scope, so it is already up for a near mark too.
            if ((distance > ScopeRange || _skill != null) && since >= 0.25f && GunReady())
            {
                _hands.Tap(1);
                _lastScopeTap = Time.time;
            }
            return;
        }
        if (_manager.ZoomSlider is not { } slider || since < (_skill == null ? 0.25f : WheelNotchSeconds) || (_skill == null && !GunReady()))
        {
            return;
        }
        var wanted = offScreen ? 0 : Math.Min(Math.Min(distance > 110f ? 2 : distance > 75f ? 1 : 0, (int)slider.maxValue), _zoomCap);
        var now = (int)MathF.Round(slider.value);
        if (wanted != now)
        {
            _hands.Scroll(MathF.Sign(wanted - now));
            _lastScopeTap = Time.time;
        }
    }

    private void Sweep()
    {
        var here = AimSolver.AnglesOf(_look, _view.transform.forward);
        if (_skill == null)
        {
            Turn(new Vector2(0.8f, (-4f - here.Y) * TurnGain));
            return;
        }
        Scan(_skill, here);
    }

    /// <summary>
    /// A person's search: through the scope at its widest, panning across the valley from where the
    /// herd was last seen (at first, where the hunt starts facing), first back towards it, then side
    /// to side ever wider until the scan goes all the way round.
    /// </summary>
    private void Scan(BotSkill skill, Vector2 here)
    {
        if (_scanCentre == null)
        {
            _scanCentre = _herdYaw ?? here.X;
            var back = Mathf.DeltaAngle(here.X, _scanCentre.Value);
            _scanSide = MathF.Abs(back) > 1f ? MathF.Sign(back) : _random.Next(2) == 0 ? -1f : 1f;
        }
        Scope(ScopeRange, false);
        var from = Mathf.DeltaAngle(_scanCentre.Value, here.X);
        if (_scanReach < 180f && from * _scanSide > _scanReach)
        {
            _scanSide = -_scanSide;
            _scanReach *= 1.8f;
        }
        var pan = skill.ScanViewsPerSecond * _view.fieldOfView * Time.deltaTime;
        Turn(new Vector2(pan * _scanSide, (-3f - here.Y) * TurnGain));
    }

    private void Turn(Vector2 degrees)
    {
        var most = _skill == null ? MaxTurn : _skill.TurnScreensPerSecond * _view.fieldOfView * Time.deltaTime;
        if (degrees.Length() > most)
        {
            degrees = Vector2.Normalize(degrees) * most;
        }
        var perPixel = _gain.PerPixel * DegreesPerScreenPixel();
        if (perPixel.X == 0f || perPixel.Y == 0f)
        {
            return;
        }
        var up = new Vector2(degrees.X / perPixel.X, degrees.Y / perPixel.Y);
        _sentUp += up;
        // Pointer y grows downwards, so looking up is a move up the screen.
        _hands.Nudge(new Vector2(up.X, -up.Y));
    }

    /// <summary>The first guess of what a pixel of mouse motion turns, from the look's own settings; negative y when the look is inverted.</summary>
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
        var keptInView = false;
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
            if ((predator && distance > (_skill == null ? DangerRange : HearingRange)) || distance > MaxRange)
            {
                continue;
            }
            var off = MathF.Acos(Math.Clamp(Vector3.Dot(forward, Vector3.Normalize(body - eye)), -1f, 1f)) * Mathf.Rad2Deg;
            var kept = animal == _target;
            if (_skill != null ? !Noticed(_skill, animal, body, distance, predator) : (off > 50f && !kept && !predator) || (!predator && !InSight(animal, eye, body, distance)))
            {
                continue;
            }
            keptInView |= kept;
            var score = (predator ? distance - 1000f : off) - KeepBonus(animal, kept) + (gameManager.IsShoot ? Urgency(body) : 0f);
            if (score < bestScore)
            {
                best = animal;
                bestScore = score;
            }
        }
        if (_target != null && Alive(_target) && (best == null || (!keptInView && Wounded(_target) && best.isTarget)))
        {
            // A target that slips behind a tree stays chosen for a moment; a wounded one even with others in view.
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

    /// <summary>
    /// Whether a person would have this animal in mind: seen on screen, in the open and big enough
    /// to catch the eye, for the reaction time (a predator close by is heard), or noticed so and out
    /// of view for less than <see cref="Memory"/>.
    /// </summary>
    private bool Noticed(BotSkill skill, DamageManager animal, Vector3 body, float distance, bool predator)
    {
        var now = Time.time;
        var eye = _view.transform.position;
        var seen = predator || (OnScreen(body) && ScreenPixels(animal, distance) >= skill.SpotPixels && InSight(animal, eye, body, distance));
        if (!seen)
        {
            _inViewSince.Remove(animal);
            return _noticedAt.TryGetValue(animal, out var at) && now - at < Memory;
        }
        _inViewSince.TryAdd(animal, now);
        if (_noticedAt.ContainsKey(animal) || now - _inViewSince[animal] >= skill.ReactionSeconds)
        {
            _noticedAt[animal] = now;
            return true;
        }
        return false;
    }

    private bool OnScreen(Vector3 point)
    {
        var local = Vector3.Transform(point - _view.transform.position, Quaternion.Inverse(_view.transform.rotation));
        if (local.Z >= 0f)
        {
            return false;
        }
        var halfHeight = MathF.Tan(_view.fieldOfView * 0.5f * Mathf.Deg2Rad);
        var halfWidth = halfHeight * Screen.width / Math.Max(1, Screen.height);
        return MathF.Abs(local.X / -local.Z) < halfWidth && MathF.Abs(local.Y / -local.Z) < halfHeight;
    }

    /// <summary>The trunk's height on the skill's screen at the present zoom, in pixels.</summary>
    private float ScreenPixels(DamageManager animal, float distance) => (Trunk(animal)?.bounds.size.Y ?? 1f) / MetresPerPixel(distance);

    /// <summary>A wounded animal is finished before another is started, whichever is in hand; the one in hand is kept over a like one.</summary>
    private float KeepBonus(DamageManager animal, bool kept) => (Wounded(animal) ? 60f : 0f) + (kept ? 10f : 0f);

    private bool Wounded(DamageManager animal) => animal.hp < _fullHp.GetValueOrDefault(animal, 100);

    /// <summary>Once the herd bolts, the one nearest the way out is stopped first.</summary>
    private float Urgency(Vector3 body) => _escape is { } exit ? Vector2.Distance(new(body.X, body.Z), exit) * 0.5f : 0f;

    private static bool InSight(DamageManager animal, Vector3 eye, Vector3 body, float distance)
    {
        var direction = Vector3.Normalize(body - eye);
        return Physics.Raycast(eye, direction, out var hit, distance + 2f, SightMask) && hit.collider.transform.IsChildOf(animal.transform);
    }

    private static bool Alive(DamageManager animal) => !animal.destroyed && animal.gameObject.activeInHierarchy && animal.hp > 0;

    private Vector3 BodyCentre(DamageManager animal) => Trunk(animal)?.bounds.center ?? animal.transform.position + Vector3.UnitY;

    /// <summary>Where a body shot is aimed: the trunk's centre, or with realistic ballistics, where a gut shot only wounds, the chest's heart and lungs.</summary>
    private Vector3 Mark(DamageManager animal) =>
        GameSettings.realisticBallistics && Trunk(animal)?.GetComponent<Hit_Body>() is { } trunk ? trunk.PointOnTrunk(HitZones.VitalsAlong, 0f) : BodyCentre(animal);

    /// <summary>Whether a body hit of the rifle in hand takes the animal's last hit points.</summary>
    private bool BodyHitKills(DamageManager animal)
    {
        var damage = _manager.gun?.Bullets?.GetComponent<Bullet>()?.Damage ?? 0;
        var mult = Trunk(animal)?.GetComponent<AnimalHitArea>()?.DamageMult ?? 1f;
        return (int)(mult * damage) >= animal.hp;
    }

    private BoxCollider? Head(DamageManager animal)
    {
        if (!_heads.TryGetValue(animal, out var box))
        {
            box = animal.GetComponentInChildren<Hit_Head>(includeInactive: true)?.GetComponent<BoxCollider>();
            _heads[animal] = box;
        }
        return box;
    }

    private BoxCollider? Trunk(DamageManager animal)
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
        return box;
    }

    private bool GunReady() => _manager.gun is { Active: true, gunState: Gun.Idle, AmmoIn: >= 1 };

    /// <summary>The rifle can fire and its holdover is dialled for the mark.</summary>
    private bool ShotReady() => GunReady() && _holdover.Dialled;

    /// <summary>
    /// Where to put the crosshair off the mark, and the bullet's flight time: on the mark and the
    /// straight flight with arcade ballistics; with realistic ones, as the holdover hand reads its card.
    /// </summary>
    private (Vector3 Hold, float Seconds) Hold(Vector3 eye, Vector3 mark, float distance)
    {
        if (!GameSettings.realisticBallistics || _manager.gun is not { Profile: { } rifle } gun || distance < 1f)
        {
            _holdover.Dialled = true;
            return (Vector3.Zero, distance / BulletSpeed());
        }
        return _holdover.Hold(gun, rifle, distance, Vector3.Normalize(mark - eye), LevelWind.At(gameManager.currentLevel, Time.time));
    }

    private float BulletSpeed() => _manager.gun?.Bullets?.GetComponent<Bullet>()?.speed is > 0f and var speed ? speed : 600f;

    /// <summary>The next shot's error of aim (metres on the animal, or a skill's pixels on the screen) and its settle time.</summary>
    private void DrawAim()
    {
        var spread = _skill?.AimErrorPixels ?? AimSpread;
        _aimError = new Vector2(Gauss() * spread, Gauss() * spread);
        _settleFrames = 8 + _random.Next(14);
        _settleSeconds = (_skill?.SettleSeconds ?? 0f) * (1f + _random.NextSingle());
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
