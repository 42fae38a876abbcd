using System.Globalization;
using System.Numerics;
using Wildscope.Engine;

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
    public string IdlePose = "Idle";
    public string ShootPose = "Shoot";
    public string ReloadPose = "Reload";
    public string BoltPose = "Bolt";
    public FPSController? FPSmotor;
    public AnimationPlayer? AnimationObject;
    public FPSInputController? FIC;

    private static readonly Vector3 Lowered = new(0f, 1f, 0f);
    private readonly Random _random = new(4021);
    private readonly GUIStyle _offsetStyle = new() { fontSize = 22, textColor = Color.white, alignment = TextAnchor.MiddleCenter, bold = true };
    private bool _offsetSet;
    private Vector2 _labelledOffset;
    private string? _offsetLabel;
    private string? _originText;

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

    public virtual void Zoom() => Zooming = !Zooming;

    /// <summary>Steps to the next zoom level, leaving the scope after the last.</summary>
    public virtual void ZoomToggle()
    {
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
        if (Active && timefire + FireRate < Time.time && gunState == Idle && AmmoIn >= 1)
        {
            Fire();
        }
        if (Clip <= 0)
        {
            gunState = ReloadStart;
        }
    }

    private void Fire()
    {
        if (FPSmotor != null)
        {
            FPSmotor.stunY = KickPower;
        }
        PlayOnce(SoundGunFire);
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
        bullet.transform.forward = direction;
        if (bullet.GetComponent<Bullet>() is { } kit)
        {
            kit.pointShoot = origin;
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

    protected void PlayOnce(AudioClip? clip)
    {
        if (clip != null && audiosource != null)
        {
            audiosource.PlayOneShot(clip);
        }
    }

    protected override void OnGUI()
    {
        if (!Active || NormalCamera == null || !NormalCamera.isActiveAndEnabled)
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
            var side = Screen.height * 1.8f;
            GUI.DrawTexture(new Rect((Screen.width - side) / 2f, (Screen.height - side) / 2f, side, side), CrosshairZoom);
        }
        if (_offsetSet || Offset != Vector2.Zero)
        {
            var box = OffsetReadoutRect(SafeArea.Current);
            _offsetStyle.fontSize = (int)MathF.Round(box.height * 0.62f);
            GUI.Box(box, OffsetLabel(), _offsetStyle);
        }
    }

    /// <summary>
    /// Where the aim correction is shown while scoped: in the lens's upper right, well off the point
    /// of aim and the reticle's lines, just under the HUD's top bar (which an ad may have pushed
    /// down), at the HUD's scale.
    /// </summary>
    private static Rect OffsetReadoutRect(Rect clear)
    {
        var unit = MathF.Min(clear.width / 1280f, clear.height / 720f);
        var centre = clear.x + clear.width / 2f;
        return new Rect(centre + 150f * unit, clear.y + 84f * unit, 150f * unit, 34f * unit);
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

    /// <summary>The scope's aim correction as "H x : V y"; made again only when the correction changes, not every drawn frame.</summary>
    private string OffsetLabel()
    {
        // Bit for bit, so that even -0 and 0, which print differently, count as a change.
        if (_offsetLabel == null || BitConverter.SingleToInt32Bits(_labelledOffset.X) != BitConverter.SingleToInt32Bits(Offset.X)
            || BitConverter.SingleToInt32Bits(_labelledOffset.Y) != BitConverter.SingleToInt32Bits(Offset.Y))
        {
            _labelledOffset = Offset;
            _offsetLabel = "H " + Offset.X.ToString(CultureInfo.InvariantCulture) + " : V " + Offset.Y.ToString(CultureInfo.InvariantCulture);
        }
        return _offsetLabel;
    }
}
