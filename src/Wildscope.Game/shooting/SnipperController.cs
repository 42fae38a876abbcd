using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// A self-contained bolt-action sniper rifle: one ray-cast shot at a time from the aiming object, a
/// marker left on the struck animal, the visible bullet launched at that marker under frozen time, a
/// scope that swaps the normal camera for the zoom camera with its field-of-view list, and a re-bolt
/// half a second of game time after each shot. Scene controls call its public operations.
/// </summary>
public sealed class SnipperController : Behaviour
{
    /// <summary>Seconds of game time from a shot to the re-bolt.</summary>
    public const float ReBoltDelay = 0.5f;

    public Camera? SimpleCam;
    public Camera? ZoomCam;

    /// <summary>The shot ray starts at its position and runs along its forward axis.</summary>
    public GameObject? Raycaster;

    /// <summary>Where the visible bullet appears, and which way it first points.</summary>
    public GameObject? BulletPoint;

    public float shootRange = 1000f;

    /// <summary>Seconds of game time from a shot until the rifle is ready again.</summary>
    public float shootDelay = 1f;

    /// <summary>Seconds of game time counted since the last shot.</summary>
    public float TimeDelay;

    public LayerMask ShootingLayer = Physics.DefaultRaycastLayers;
    private bool readytofire;
    public bool isZoom;

    /// <summary>How fast the scope's field of view closes on its target, per second of game time.</summary>
    public float ZoomSpeed = 1f;

    /// <summary>The scope camera's field of view while the scope is off, in degrees.</summary>
    public int Fov_default = 60;

    /// <summary>The scope's fields of view in degrees; the zoom slider's value is the index.</summary>
    public int[] Fov_List = [];
    private int curFov = 60;

    /// <summary>The hit marker template; an empty marker stands in when it is unset.</summary>
    public GameObject? Mark;

    /// <summary>The visible bullet template, carrying a <see cref="BulletMover"/>.</summary>
    public GameObject? Bullet;

    public GameObject? CrossHair;
    public GameObject? Scope;
    public Slider? ZoomSlider;
    private GameObject? curMark;
    private GameObject? CurBullet;
    public Animator? GunAnim;
    public AudioSource? MySpeaker;
    public AudioClip? ShootSound;
    public AudioClip? ReloadSound;

    /// <summary>Played as the scope goes on or off; optional.</summary>
    public AudioClip? ZoomSound;

    protected override void Start()
    {
        // With no list the scope keeps its default target rather than failing.
        if (Fov_List.Length > 0)
        {
            curFov = Fov_List[0];
        }
    }

    protected override void FixedUpdate()
    {
        if (!readytofire)
        {
            TimeDelay += Time.deltaTime;
            if (TimeDelay >= shootDelay)
            {
                readytofire = true;
            }
        }
        if (ZoomCam != null)
        {
            ZoomCam.fieldOfView = isZoom ? Mathf.Lerp(ZoomCam.fieldOfView, curFov, Time.deltaTime * ZoomSpeed) : Fov_default;
        }
    }

    /// <summary>The fire control: shoots when the rifle is ready, else does nothing.</summary>
    public void Shoot()
    {
        if (!readytofire)
        {
            return;
        }
        Log.Debug("Shoot");
        TimeDelay = 0f;
        readytofire = false;
        GunAnim?.SetTrigger("Shoot");
        PlaySound(ShootSound);
        ShootRay();
        Invoke(ReBolt, ReBoltDelay);
    }

    /// <summary>Casts the shot ray; a hit on an "Enemy" object marks it and sends the visible bullet.</summary>
    public void ShootRay()
    {
        Log.Debug("Shoot Ray");
        if (Raycaster == null)
        {
            return;
        }
        var aim = Raycaster.transform;
        if (!Physics.Raycast(aim.position, aim.forward, out var hit, shootRange, ShootingLayer))
        {
            return;
        }
        var struck = hit.transform.gameObject;
        if (!struck.CompareTag("Enemy"))
        {
            return;
        }
        Log.Debug("Hit with Enemy");
        curMark = Mark != null ? Instantiate(Mark, hit.point, Quaternion.Identity) : GameObject.Create("Mark", hit.point);
        curMark.SetActive(true);
        curMark.transform.SetParent(struck.transform, worldPositionStays: true);
        ActionBulletShoot();
        if (isZoom)
        {
            ZoomToggle();
        }
    }

    /// <summary>The scope control: on hides the crosshair and shows the scope and slider through the zoom camera; off the reverse.</summary>
    public void ZoomToggle()
    {
        isZoom = !isZoom;
        PlaySound(ZoomSound);
        CrossHair?.SetActive(!isZoom);
        Scope?.SetActive(isZoom);
        ZoomSlider?.gameObject.SetActive(isZoom);
        if (SimpleCam != null)
        {
            SimpleCam.enabled = !isZoom;
        }
        if (ZoomCam != null)
        {
            ZoomCam.enabled = isZoom;
        }
    }

    /// <summary>The zoom slider's value changed: its whole part picks the scope's field of view.</summary>
    public void zoomIn_out()
    {
        if (ZoomSlider == null || Fov_List.Length == 0)
        {
            return;
        }
        // A slider whose range runs past the list picks its nearest end.
        curFov = Fov_List[Math.Clamp((int)ZoomSlider.value, 0, Fov_List.Length - 1)];
    }

    /// <summary>Plays a clip once on the rifle's speaker while sound is on.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip != null && MySpeaker != null && GameSettings.sound)
        {
            MySpeaker.PlayOneShot(clip);
        }
    }

    private void ReBolt()
    {
        Log.Debug("Reload");
        PlaySound(ReloadSound);
        GunAnim?.SetTrigger("Bolt");
    }

    private void ActionBulletShoot()
    {
        if (Bullet == null || curMark == null)
        {
            return;
        }
        var muzzle = (BulletPoint ?? Raycaster ?? gameObject).transform;
        CurBullet = Instantiate(Bullet, muzzle.position, muzzle.rotation);
        CurBullet.SetActive(true);
        CurBullet.GetComponent<BulletMover>()?.StartMove(curMark);
    }
}
