using System.Globalization;
using System.Numerics;
using Wildscope.Content;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// A rifle on the player: fires projectiles from the centre of the view, runs the magazine, chamber,
/// bolt and reload cycle, steps through zoom levels driving the view's field of view, kicks and sways
/// the view through the player motor, bobs the model while walking and draws the crosshair or reticle.
/// </summary>
public class Gun : Behaviour
{
    /// <summary>Weapon states of <see cref="gunState"/>.</summary>
    public const int Idle = 0, CoolingDown = 1, Bolting = 2, ReloadStart = 3, Reloading = 4;

    public bool Active = true;
    public GameObject? Bullets;
    public float LifeTimeBullet = 5f;
    public GameObject? Shell;
    public GameObject? ShellSpawn;
    public GameObject? MuzzlePoint;
    public GameObject? MuzzleFX;
    public Camera? NormalCamera;
    public float FireRate = 0.2f;
    public float KickPower = 10f;
    public float[] ZoomFOVLists = [];
    public int IndexZoom;
    public Vector2 Offset;
    public float CooldownTime = 0.8f;
    public float BoltTime = 0.35f;
    public Texture2D? CrosshairImg;
    public Texture2D? CrosshairZoom;
    public bool HideGunWhileZooming = true;
    public AudioClip? SoundGunFire;
    public AudioClip? SoundBoltEnd;
    public AudioClip? SoundBoltStart;
    public AudioClip? SoundReloadStart;
    public AudioClip? SoundReloadEnd;

    /// <summary>The click of the pin on an empty chamber when the trigger is pulled with nothing to fire; optional.</summary>
    public AudioClip? SoundDryFire;

    /// <summary>The scope's detent at each zoom step; optional.</summary>
    public AudioClip? SoundZoom;

    /// <summary>The shot coming back off the valley's sides, <see cref="EchoDistance"/> metres away; optional.</summary>
    public AudioClip? SoundEcho;

    public float EchoDistance = 180f;
    public float MouseSensitive = 1f;
    public bool Zooming;
    public bool SemiAuto;
    public bool InfinityAmmo = true;
    public int BulletNum = 1;
    public int Spread;
    public int Clip = 30;
    public int ClipSize = 30;
    public int AmmoIn = 1;
    public int AmmoPack = 90;
    public int AmmoPackMax = 90;
    public float MouseSensitiveZoom = 0.5f;
    public bool boltout;
    public float timefire = float.NegativeInfinity;
    public int gunState;
    public AudioSource? audiosource;
    public float fovTemp = 60f;
    public float cooldowntime;
    public Quaternion rotationTemp = Quaternion.Identity;
    public Vector3 positionTemp;
    /// <summary>Shots fired by every rifle since the run started; a mission counts its own from the difference.</summary>
    public static int ShotsFired { get => ShotsFiredState.Value; private set => ShotsFiredState.Value = value; }

    private static readonly PerRun<int> ShotsFiredState = new();

    /// <summary>The hunt told of each shot, handed over by the scene; the range's rifles have none.</summary>
    public HuntSession? hunt;

    /// <summary>The store's profile of this rifle, for realistic ballistics; none flies the arcade line.</summary>
    public RifleProfile? Profile;

    /// <summary>The hunt's bullet camera, told of every bullet that leaves this rifle.</summary>
    public HuntBulletCamera? RideCamera;

    /// <summary>The scope's correction now: the holdover and windage dialled in (<see cref="Offset"/>, in mils) and, with realistic ballistics, the distance the rifle is zeroed at.</summary>
    public Holdover Holdover => new(Offset.Y, Offset.X, GameSettings.realisticBallistics && Profile != null ? RifleZero.Of(Profile) : 0f);

    public string IdlePose = "Idle";
    public string ShootPose = "Shoot";
    public string ReloadPose = "Reload";
    public string BoltPose = "Bolt";
    public FPSController? FPSmotor;
    public AnimationPlayer? AnimationObject;
    public FPSInputController? FIC;

    /// <summary>Why the last fresh pull of the trigger that did not fire was refused.</summary>
    public RifleRefusal Refusal { get; private set; }

    /// <summary>Game time of that refused pull; minus infinity before the first.</summary>
    public float RefusedAt { get; private set; } = float.NegativeInfinity;

    /// <summary>A pull of the trigger now would fire: active, idle, chambered and past the fire rate.</summary>
    public bool ReadyToFire => Active && timefire + FireRate < Time.time && gunState == Idle && AmmoIn >= 1;

    /// <summary>
    /// Rounds that can be fired before a reload: the magazine's and the chambered ones (a bought
    /// refill chambers several), and while the bolt is worked the round it has taken from the
    /// magazine and not yet chambered, so the count only ever steps down by the shot.
    /// </summary>
    public int RoundsLeft => Math.Max(0, Clip) + Math.Max(0, AmmoIn) + (gunState == Bolting && AmmoIn < 1 ? 1 : 0);

    /// <summary>
    /// The view looks through the scope: zoomed in and not hidden behind a panel, the loading
    /// overlay or a full-screen ad. While one is up the scope is not drawn, so the view behind it
    /// widens back to the rifle's and the rifle shows; both return once aiming resumes.
    /// </summary>
    public bool ScopeShown => Zooming && !LayerPlan.AimingCoveredNow();

    /// <summary>Metres a sound travels in a second: the echo's delay is the way there and back.</summary>
    public const float SpeedOfSound = 343f;

    /// <summary>Seconds between two dry clicks while the trigger is held on an empty rifle.</summary>
    public const float DryFireRepeat = 0.4f;

    private static readonly Vector3 Lowered = new(0f, 1f, 0f);
    private float _lastDryFire = float.NegativeInfinity;
    private int _pullFrame = -2;
    private bool _freshPull;
    private readonly Random _random = new(4021);
    private readonly MilReticle _milReticle = new();
    private readonly GUIStyle _offsetStyle = new() { fontSize = 22, textColor = Color.white, alignment = TextAnchor.MiddleCenter, bold = true };
    private bool _offsetSet;
    private Vector2 _labelledOffset;
    private float _labelledZero;
    private string? _offsetLabel;
    private string? _originText;
    private bool _labelledRealistic;

    protected override void Awake()
    {
        FIC = GetComponentInParent<FPSInputController>(includeInactive: true);
        rotationTemp = transform.localRotation;
        positionTemp = transform.localPosition;
        transform.localPosition = positionTemp - Lowered;
        audiosource = GetComponent<AudioSource>();
        FPSmotor = transform.root.gameObject.GetComponentInChildren<FPSController>(includeInactive: true);
        Zooming = false;
        FIC?.ScopeStatus(false);
        if (NormalCamera != null)
        {
            fovTemp = NormalCamera.fieldOfView;
        }
        if (AmmoIn > 1)
        {
            AmmoIn = 1;
        }
    }

    // The copies a quick run of shots keeps alive at once: bullets and flashes are short-lived, cases lie five seconds.
    protected override void Start()
    {
        Pool.Prewarm(Bullets, 2);
        Pool.Prewarm(MuzzleFX, 2);
        Pool.Prewarm(Shell, 4);
    }

    protected override void Update() => UpdateGun();

    protected override void FixedUpdate() => UpdateFixedGun();

    /// <summary>Shows or hides the rifle and resets its zoom and its raised pose.</summary>
    public void SetActive(bool active)
    {
        Active = active;
        gameObject.SetActive(active);
        Zooming = false;
        FIC?.ScopeStatus(false);
        IndexZoom = 0;
        transform.localPosition = positionTemp - Lowered;
        if (NormalCamera != null)
        {
            NormalCamera.fieldOfView = fovTemp;
        }
    }

    /// <summary>Bobs and sways the model about its rest pose; once per physics step.</summary>
    public virtual void UpdateFixedGun()
    {
        if (FPSmotor == null || !Active)
        {
            return;
        }
        var speed = Mathf.Clamp(FPSmotor.characterVelocity.Length() * 0.5f, 0f, 10f);
        var (frequency, amplitude) = speed switch
        {
            > 2f => (1.4f, 0.2f),
            >= 1f => (1f, 0.1f),
            _ => (0f, 0.05f),
        };
        var t = Time.time;
        var step = Time.fixedDeltaTime;
        var target = frequency == 0f
            ? positionTemp + new Vector3(0f, 0.015f, 0f)
            : positionTemp + new Vector3(amplitude * MathF.Sin(frequency * t * 5f) * 0.2f, amplitude * MathF.Cos(frequency * t * 10f) * 0.3f, 0f);
        transform.localPosition += (target - transform.localPosition) * Mathf.Clamp01(step * 4f);
        var rest = Rotation.ToEuler(rotationTemp);
        var sway = Rotation.Euler(rest.X + FPSmotor.rotationDif.X, rest.Y + FPSmotor.rotationDif.Y, rest.Z + FPSmotor.direction.X * 7f);
        transform.localRotation = Quaternion.Normalize(Quaternion.Lerp(transform.localRotation, sway, Mathf.Clamp01(step * 3f)));
    }

    /// <summary>The per-frame weapon cycle; the animated rifle supplies it.</summary>
    public virtual void UpdateGun()
    {
    }

    /// <summary>Sets the zoom level (an absolute level, not a step).</summary>
    public virtual void ZoomDelta(int plus)
    {
        if (Active)
        {
            IndexZoom = plus;
        }
    }

    /// <summary>Starts a reload from idle; the rounds in magazine and chamber are dropped.</summary>
    public virtual void Reload()
    {
        if (gunState != Idle)
        {
            return;
        }
        Clip = 0;
        AmmoIn = 0;
        gunState = ReloadStart;
    }

    public virtual void Zoom()
    {
        Zooming = !Zooming;
        PlayOnce(SoundZoom);
    }

    /// <summary>Raises or lowers the scope; the detent sounds only when that changes it.</summary>
    public void SetScope(bool up)
    {
        if (Zooming != up)
        {
            PlayOnce(SoundZoom);
        }
        Zooming = up;
    }

    /// <summary>Steps to the next zoom level, leaving the scope after the last.</summary>
    public virtual void ZoomToggle()
    {
        PlayOnce(SoundZoom);
        Zooming = true;
        FIC?.ScopeStatus(true);
        if (IndexZoom < ZoomFOVLists.Length - 1)
        {
            IndexZoom++;
        }
        else
        {
            IndexZoom = 0;
            Zooming = false;
            FIC?.ScopeStatus(false);
        }
    }

    public virtual void OffsetAdjust(Vector2 adj)
    {
        Offset += adj;
        _offsetSet = true;
    }

    public virtual void ShootAnimation()
    {
    }

    /// <summary>Fires when active, idle, past the fire rate and chambered; an empty magazine then asks for a reload.</summary>
    public virtual void Shoot()
    {
        var fresh = FreshPull();
        if (ReadyToFire)
        {
            // Next: Fire spawns the bullet, which flies on its own (the kit's Bullet).
            Fire();
        }
        else if (Active)
        {
            Refuse(fresh);
        }
        // An empty magazine sends the rifle to reload, but not in the middle of a bolt: that would
        // drop the round the bolt is bringing up, and the refill offer would open with it unfired.
        if (Clip <= 0 && gunState != Bolting)
        {
            gunState = ReloadStart;
        }
    }

    /// <summary>
    /// Whether this frame's pull is a new one: a held trigger asks to fire every frame, and the fire
    /// button and the held trigger may both ask in the frame of one press.
    /// </summary>
    private bool FreshPull()
    {
        var frame = Time.frameCount;
        if (frame != _pullFrame)
        {
            _freshPull = frame - _pullFrame > 1;
            _pullFrame = frame;
        }
        return _freshPull;
    }

    private void Refuse(bool fresh)
    {
        if (gunState == Idle && AmmoIn < 1 && Time.time - _lastDryFire >= DryFireRepeat)
        {
            _lastDryFire = Time.time;
            PlayOnce(SoundDryFire);
            SoundCaptions.Say("Click", "Click — empty magazine");
        }
        // The press that fired this frame is no refused one, even when another caller asks again.
        if (fresh && timefire != Time.time)
        {
            Refusal = AmmoIn < 1 && Clip < 1 && AmmoPack < 1 && !InfinityAmmo ? RifleRefusal.Empty
                : gunState is ReloadStart or Reloading || (AmmoIn < 1 && Clip < 1) ? RifleRefusal.Reloading
                : RifleRefusal.Cycling;
            RefusedAt = Time.time;
        }
    }

    private void Fire()
    {
        ShotsFired++;
        hunt?.FireShot();
        if (FPSmotor != null)
        {
            FPSmotor.stunY = KickPower;
        }
        PlayOnce(SoundGunFire);
        PlayEcho();
        for (var i = 0; i < BulletNum; i++)
        {
            SpawnBullet();
        }
        boltout = false;
        ShootAnimation();
        timefire = cooldowntime = Time.time;
        if (!SemiAuto)
        {
            gunState = CoolingDown;
            AmmoIn--;
            return;
        }
        if (Shell != null && ShellSpawn != null)
        {
            EjectShell();
        }
        if (Clip >= 1)
        {
            Clip--;
            AmmoIn = 1;
        }
        else
        {
            gunState = ReloadStart;
        }
    }

    private void SpawnBullet()
    {
        if (Bullets == null || NormalCamera == null)
        {
            return;
        }
        Log.Debug("Shoot hua");
        var eye = NormalCamera.transform;
        var origin = eye.position;
        Log.Debug(OriginText(origin));
        // Bullets, flashes and cases come from the pool: a shot reuses the copies of earlier ones.
        var bullet = Pool.Spawn(Bullets, origin, eye.rotation);
        // The aim correction is taken along the view's own right and up, so H and V mean what the
        // scope shows whichever way the player faces.
        var r1 = Spread == 0 ? 0 : _random.Next(-Spread, Spread);
        var r2 = Spread == 0 ? 0 : _random.Next(-Spread, Spread);
        var r3 = Spread == 0 ? 0 : _random.Next(-Spread, Spread);
        var direction = eye.forward + eye.right * ((Offset.X + r1) * 0.001f) + eye.up * ((Offset.Y + r2) * 0.001f) + eye.forward * (r3 * 0.001f);
        var kit = bullet.GetComponent<Bullet>();
        if (kit != null && GameSettings.realisticBallistics && Profile != null)
        {
            // The bore sits under the scope and points a little above its line of sight, so the bullet crosses it at the rifle's zero.
            var sight = Vector3.Normalize(direction);
            origin = Ballistics.MuzzleUnder(origin, sight, Profile.SightHeight);
            bullet.transform.position = origin;
            direction = Ballistics.ZeroedDirection(sight, Ballistics.ZeroAngle(Profile, Holdover.ZeroMetres));
            kit.speed = Profile.MuzzleVelocity;
            kit.flight = Ballistics.FlightOf(Profile, LevelWind.At(MissionFlags.Level, Time.time));
        }
        bullet.transform.forward = direction;
        // Next: the kit's Bullet flies each fixed step and calls OnHit on an AnimalHitArea it strikes.
        if (kit != null)
        {
            kit.pointShoot = origin;
            RideCamera?.Launched(kit);
        }
        Destroy(bullet, LifeTimeBullet);
        if (MuzzleFX != null && MuzzlePoint != null)
        {
            var flash = Pool.Spawn(MuzzleFX, MuzzlePoint.transform.position, MuzzlePoint.transform.rotation, MuzzlePoint.transform);
            Destroy(flash, 3f);
        }
    }

    /// <summary>Throws a spent case out to the right of the ejection point.</summary>
    protected void EjectShell()
    {
        var spawn = ShellSpawn!.transform;
        var shell = Pool.Spawn(Shell!, spawn.position, spawn.rotation);
        if (shell.GetComponent<Rigidbody>() is { } body)
        {
            body.AddForce(spawn.right * 2f);
            var spin = new Vector3(_random.NextSingle() * 360f, _random.NextSingle() * 360f, _random.NextSingle() * 360f);
            body.AddTorque(spin * 10f);
        }
        Destroy(shell, 5f);
    }

    /// <summary>Plays a clip once on the rifle's source while sound is on.</summary>
    protected void PlayOnce(AudioClip? clip)
    {
        if (clip != null && audiosource != null && GameSettings.sound)
        {
            audiosource.PlayOneShot(clip);
        }
    }

    /// <summary>The valley's answer to a shot: later and fainter the farther its sides are.</summary>
    private void PlayEcho()
    {
        if (SoundEcho != null && audiosource != null && GameSettings.sound)
        {
            var distance = MathF.Max(20f, EchoDistance);
            audiosource.PlayOneShot(SoundEcho, Math.Clamp(60f / distance, 0.1f, 1f), 1f, 2f * distance / SpeedOfSound);
        }
    }

    protected override void OnGUI()
    {
        // While the camera rides a bullet the view is the bullet's, with no reticle over it.
        if (!Active || NormalCamera == null || !NormalCamera.isActiveAndEnabled || HuntBulletCamera.Riding)
        {
            return;
        }
        if (!Zooming)
        {
            if (CrosshairImg != null)
            {
                GUI.color = new Color(1f, 1f, 1f, 0.8f);
                GUI.DrawTexture(new Rect((Screen.width - CrosshairImg.width) / 2f, (Screen.height - CrosshairImg.height) / 2f, CrosshairImg.width, CrosshairImg.height), CrosshairImg);
                GUI.color = Color.white;
            }
            return;
        }
        if (CrosshairZoom != null)
        {
            _milReticle.Draw(ScopeLens.Draw(CrosshairZoom), NormalCamera.fieldOfView);
        }
        // With realistic ballistics the readout stays, for it also tells the rifle's zero.
        if (_offsetSet || Offset != Vector2.Zero || GameSettings.realisticBallistics)
        {
            var box = OffsetReadoutRect(SafeArea.Current, GameSettings.realisticBallistics);
            _offsetStyle.fontSize = (int)MathF.Round(box.height * 0.62f);
            GUI.Box(box, OffsetLabel(), _offsetStyle);
        }
    }

    /// <summary>
    /// Where the aim correction is shown while scoped: in the lens's upper right, well off the point
    /// of aim and the reticle's lines, just under the HUD's top bar (which an ad may have pushed
    /// down), at the HUD's scale and the player's text size.
    /// </summary>
    private static Rect OffsetReadoutRect(Rect clear, bool wide)
    {
        var unit = MathF.Min(clear.width / 1280f, clear.height / 720f) * MathF.Max(1f, Text.sizeScale);
        var centre = clear.x + clear.width / 2f;
        return new Rect(centre + 150f * unit, clear.y + 84f * unit, (wide ? 300f : 150f) * unit, 34f * unit);
    }

    /// <summary>Where a shot leaves from, as "(x, y, z)" to the centimetre; the same text as the last shot's is the same string, so a hunter on the stand logs shots for free.</summary>
    private string OriginText(Vector3 origin)
    {
        Span<char> buffer = stackalloc char[128];
        if (!buffer.TryWrite(CultureInfo.InvariantCulture, $"({origin.X:0.00}, {origin.Y:0.00}, {origin.Z:0.00})", out var written))
        {
            return string.Create(CultureInfo.InvariantCulture, $"({origin.X:0.00}, {origin.Y:0.00}, {origin.Z:0.00})");
        }
        if (_originText == null || !buffer[..written].SequenceEqual(_originText))
        {
            _originText = new string(buffer[..written]);
        }
        return _originText;
    }

    /// <summary>The scope's aim correction as "H x : V y" (holdover and windage in milliradians with realistic ballistics); made again only when the correction changes, not every drawn frame.</summary>
    private string OffsetLabel()
    {
        // Bit for bit, so that even -0 and 0, which print differently, count as a change.
        var realistic = GameSettings.realisticBallistics;
        var hold = Holdover.Offset;
        var zero = realistic ? Holdover.ZeroMetres : 0f;
        if (_offsetLabel == null || BitConverter.SingleToInt32Bits(_labelledOffset.X) != BitConverter.SingleToInt32Bits(hold.X)
            || BitConverter.SingleToInt32Bits(_labelledOffset.Y) != BitConverter.SingleToInt32Bits(hold.Y) || realistic != _labelledRealistic || zero != _labelledZero)
        {
            _labelledOffset = hold;
            _labelledRealistic = realistic;
            _labelledZero = zero;
            // One step of the aim point is a milliradian: with real ballistics it reads as holdover and windage.
            _offsetLabel = realistic
                ? Mils(hold.Y, "↑", "↓") + " · " + Mils(hold.X, "→", "←") + " mil · zero " + zero.ToString("0", CultureInfo.InvariantCulture) + " m"
                : "H " + hold.X.ToString(CultureInfo.InvariantCulture) + " : V " + hold.Y.ToString(CultureInfo.InvariantCulture);
        }
        return _offsetLabel;
    }

    /// <summary>Holdover or windage as its arrow and size to the click, as the mil reticle's half ticks are read ("↑2.0", "←0.3"), or "0".</summary>
    private static string Mils(float value, string positive, string negative)
    {
        var clicks = Holdover.OnGrid(value);
        return clicks == 0f ? "0" : (clicks > 0f ? positive : negative) + MathF.Abs(clicks).ToString("0.0", CultureInfo.InvariantCulture);
    }
}
