using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// The bullet camera of the hunt. When the setting asks for it and a shot that will kill leaves the
/// muzzle (one from beyond <see cref="LongShotRange"/> for "long shots"), the game freezes and the
/// range's visible bullet, with its chase camera, flies to the point the shot will strike; at its
/// arrival the slow motion lets the real bullet land. A click or Escape skips the ride. Never during
/// a pause, a result panel or the refill offer, and a kill shot during a ride is not ridden.
/// </summary>
public sealed class HuntBulletCamera : Behaviour
{
    /// <summary>The shortest kill shot ridden with "long shots", in metres from the muzzle.</summary>
    public const float LongShotRange = 150f;

    private static readonly PerRun<HuntBulletCamera?> CurrentState = new();

    public IHuntMission? manager;

    /// <summary>When set, rides as this says instead of as the setting says (the gallery's preview).</summary>
    public BulletCameraMode? mode;

    /// <summary>The range's visible bullet with its chase camera.</summary>
    public GameObject? rideTemplate;

    /// <summary>The HUD canvas, out of the way while the bullet is in flight.</summary>
    public GameObject? hud;

    private GameObject? _ride;
    private GameObject? _mark;
    private int _skippedFrame = -1;
    private int _launchFrame = -1;

    /// <summary>A ride is under way (flight or slow motion), counting the frame that skipped one, so that its click or Escape does nothing else.</summary>
    public static bool Riding => CurrentState.Value is { } camera && camera.RideOn;

    private bool RideOn => (_ride != null && !_ride.destroyed) || _skippedFrame == Time.frameCount;

    /// <summary>The bullet camera on the mission controller, riding copies of <paramref name="template"/> (the visible bullet with its chase camera), told of every shot of these rifles.</summary>
    public static HuntBulletCamera Build(GameObject template, IHuntMission manager, GameObject hud, IEnumerable<Gun> rifles)
    {
        var camera = manager.gameObject.AddComponent<HuntBulletCamera>(c =>
        {
            c.manager = manager;
            c.rideTemplate = template;
            c.hud = hud;
        });
        foreach (var rifle in rifles)
        {
            rifle.RideCamera = camera;
        }
        return camera;
    }

    protected override void Awake() => CurrentState.Value = this;

    protected override void OnDestroy()
    {
        if (CurrentState.Value == this)
        {
            CurrentState.Value = null;
        }
        Finish();
    }

    /// <summary>A rifle's bullet has just left the muzzle: rides it when it will kill and the moment allows.</summary>
    public void Launched(Bullet bullet)
    {
        var mode = this.mode ?? GameSettings.bulletCamera;
        if (mode == BulletCameraMode.Off || RideOn || !Allowed() || rideTemplate == null
            || Strike(bullet) is not { } hit || !WillKill(hit, bullet))
        {
            return;
        }
        var distance = Vector3.Distance(bullet.pointShoot, hit.point);
        if (mode == BulletCameraMode.LongShots && distance <= LongShotRange)
        {
            return;
        }
        _launchFrame = Time.frameCount;
        _mark = new GameObject("BulletCameraMark");
        _mark.transform.position = hit.point;
        var start = bullet.transform.position;
        _ride = Instantiate(rideTemplate, start, Rotation.LookRotation(hit.point - start));
        _ride.SetActive(true);
        // The ride takes the back key while it lasts, so Escape skips it rather than pausing the hunt.
        _ride.AddComponent<BackPanel>(b => b.onBack = Skip);
        // The mark is no part of the animal: the ride lands no hit of its own, the real bullet does.
        _ride.GetComponent<BulletMover>()!.StartMove(_mark);
    }

    protected override void Update()
    {
        if (_ride == null)
        {
            return;
        }
        if (_ride.destroyed)
        {
            Finish();
            return;
        }
        // A press that began before the ride, such as the click that fired, cannot skip it.
        if (Input.GetMouseButtonDown(0) && Time.frameCount > _launchFrame)
        {
            Skip();
            return;
        }
        // The HUD comes back with the slow motion, so the shot's report shows as the animal falls.
        var flying = Time.timeScale == 0f;
        if (hud != null && hud.activeSelf == flying)
        {
            hud.SetActive(!flying);
        }
    }

    private void Skip()
    {
        _skippedFrame = Time.frameCount;
        if (_ride != null && !_ride.destroyed)
        {
            Destroy(_ride);
        }
        Finish();
    }

    private void Finish()
    {
        if (hud != null && !hud.activeSelf)
        {
            hud.SetActive(true);
        }
        if (_mark != null && !_mark.destroyed)
        {
            Destroy(_mark);
        }
        _mark = null;
        _ride = null;
    }

    private bool Allowed() => manager != null && Time.timeScale > 0f && !MissionFlags.Paused && manager.InPlay;

    /// <summary>What the bullet will strike, flying as it flies (straight, or bent by gravity, drag and wind), the world held still.</summary>
    private static RaycastHit? Strike(Bullet bullet)
    {
        var dt = bullet.RaySeconds;
        var position = bullet.transform.position;
        var velocity = bullet.transform.forward * bullet.speed;
        for (var time = 0f; time < bullet.lifetime; time += dt)
        {
            var (next, after) = bullet.Next(position, velocity, dt);
            var reach = Vector3.Distance(position, next);
            if (reach <= 0f)
            {
                return null;
            }
            if (Physics.Raycast(position, (next - position) / reach, reach, bullet.hitMask, out var hit))
            {
                return hit;
            }
            (position, velocity) = (next, after);
        }
        return null;
    }

    private static bool WillKill(RaycastHit hit, Bullet bullet) =>
        hit.collider.GetComponent<AnimalHitArea>() is { damageManage: { } animal } area && animal.WouldKill(area.ZoneAt(hit.point), (int)(area.DamageMult * bullet.Damage));
}
