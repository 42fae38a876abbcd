using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// The player of the hunting scene. The drag look turns "Look"; the player motor adds sway, kick and
/// bob on "Aim" beneath it, so the two compose instead of fighting; the view camera and the rifle
/// camera ride on top, and every rifle of the store waits, hidden, under the view.
/// </summary>
public sealed class HuntPlayerRig
{
    /// <summary>Height of the look pivot above the feet; the camera rests 0.3 m higher.</summary>
    public const float LookHeight = 1.35f;

    /// <summary>Where the held rifle rests under the view camera: the first-person place every view of a held rifle shares.</summary>
    public static readonly Vector3 RiflePosition = RifleFactory.ViewPosition;

    /// <summary>The drag look's smoothing: a mouse move's turn is 80 % done in its own frame and 96 % by the next.</summary>
    public const float LookSmoothing = 1.25f;

    /// <summary>Look units per unit of mouse motion: with <see cref="LookSmoothing"/>, a sweep across a 1280-pixel window turns the view a quarter turn at the default sensitivity.</summary>
    public const float DragLookScale = 160f;

    private HuntPlayerRig(GameObject player, Camera view, SmoothDragLook look, FPSInputController input, List<GunMecanim> rifles)
    {
        Player = player;
        View = view;
        Look = look;
        Input = input;
        Rifles = rifles;
    }

    public GameObject Player { get; }

    public Camera View { get; }

    public SmoothDragLook Look { get; }

    public FPSInputController Input { get; }

    public IReadOnlyList<GunMecanim> Rifles { get; }

    public static HuntPlayerRig Build(Vector3 position, Transform templates)
    {
        var player = GameObject.Create("Player", position);
        player.tag = "Player";
        player.layer = Layers.Player;
        player.AddComponent<CharacterController>(c =>
        {
            c.radius = 0.4f;
            c.height = 1.8f;
            c.center = new Vector3(0f, 0.9f, 0f);
        });
        player.AddComponent<CharacterMotor>(m => m.walkSpeed = 3.5f);
        player.AddComponent<AudioSource>(s => s.playOnAwake = false);
        player.AddComponent<Footsteps>(f => f.steps = [.. Sounds.Steps]);

        var lookPivot = GameObject.Create("Look", new Vector3(0f, LookHeight, 0f), player.transform);
        var look = lookPivot.AddComponent<SmoothDragLook>(l =>
        {
            l.sensitivity = new Vector2(GameSettings.LookSensitivity);
            l.smoothing = new Vector2(LookSmoothing);
        });
        lookPivot.AddComponent<HuntLookRouting>(r =>
        {
            r.look = look;
            r.dragLookScale = DragLookScale;
        });
        var aim = new GameObject("Aim", lookPivot.transform);
        var eye = new GameObject("Main Camera", aim.transform) { tag = "MainCamera" };
        var view = eye.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 60f;
            c.nearClipPlane = 0.1f;
            c.farClipPlane = 1400f;
            c.cullingMask = ~(1 << Layers.Weapon);
        });
        var gunEye = new GameObject("GunCamera", eye.transform);
        var gunView = gunEye.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 55f;
            c.nearClipPlane = 0.02f;
            c.farClipPlane = 5f;
            c.depth = 1f;
            c.clearFlags = CameraClearFlags.Depth;
            c.cullingMask = 1 << Layers.Weapon;
        });

        var shell = ShellTemplate(templates);
        var flash = MuzzleFlashTemplate(templates);
        var dust = MissDust.Template(templates);
        var rifles = new List<GunMecanim>();
        for (var i = 0; i < RifleCatalog.All.Count; i++)
        {
            rifles.Add(Rifle(i, eye.transform, view, BulletTemplate(templates, RifleCatalog.Get(i).Damage, dust), shell, flash, EchoDistance(position)));
            rifles[i].gameObject.AddComponent<RifleHold>(h =>
            {
                h.gun = rifles[i];
                h.view = gunView;
            });
        }

        player.AddComponent<FPSController>(f =>
        {
            f.FPSmain = aim;
            f.FPSCamera = view;
            f.GunView = gunView;
        });
        player.AddComponent<Rangefinder>(r => r.view = view);
        var input = player.AddComponent<FPSInputController>();
        player.AddComponent<GunHanddle>(g =>
        {
            g.FPScamera = view;
            g.Guns = [.. rifles];
        });
        player.AddComponent<GunManager>(g => g.Gun = [.. rifles.Select(r => r.gameObject)]);
        player.AddComponent<PlayerFall>();
        player.AddComponent<Player_Die>();
        return new HuntPlayerRig(player, view, look, input, rifles);
    }

    /// <summary>Metres from a point to the nearest side of the valley, where a shot comes back from.</summary>
    private static float EchoDistance(Vector3 position) => HuntingWorld.Size * 0.5f - MathF.Max(MathF.Abs(position.X), MathF.Abs(position.Z));

    private static GunMecanim Rifle(int index, Transform eye, Camera view, GameObject bullet, GameObject shell, GameObject flash, float echoDistance)
    {
        var profile = RifleCatalog.Get(index);
        var rifle = RifleFactory.Build(index, eye, "Rifle" + index);
        rifle.transform.localPosition = RiflePosition;
        foreach (var part in rifle.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            part.gameObject.layer = Layers.Weapon;
        }
        // The rifle sets its own pitch from the time scale, and its shot rings on through a frozen bullet flight.
        rifle.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.followsGameTime = false;
        });
        var model = rifle.transform.Find(RifleParts.Model)!;
        var gun = rifle.AddComponent<GunMecanim>(g =>
        {
            g.NormalCamera = view;
            g.Bullets = bullet;
            g.Shell = shell;
            g.ShellSpawn = model.Find(RifleParts.ShellEject)?.gameObject;
            g.MuzzlePoint = model.Find(RifleParts.Muzzle)?.gameObject;
            g.MuzzleFX = flash;
            g.Profile = profile;
            g.FireRate = profile.FireRate;
            g.KickPower = profile.KickPower;
            g.CooldownTime = profile.CooldownTime;
            g.ZoomFOVLists = [.. profile.ZoomFovs];
            g.ClipSize = profile.MagazineSize;
            g.Clip = profile.MagazineSize;
            g.InfinityAmmo = false;
            g.AmmoPack = 0;
            g.CrosshairImg = Reticles.Crosshair;
            g.CrosshairZoom = Reticles.Scope;
            g.SoundGunFire = GunSounds.ShotFor(index);
            g.SoundEcho = GunSounds.EchoFor(index);
            g.EchoDistance = echoDistance;
            g.SoundDryFire = GunSounds.DryFire;
            g.SoundZoom = GunSounds.Zoom;
            g.SoundBoltStart = GunSounds.BoltStart;
            g.SoundBoltEnd = GunSounds.BoltEnd;
            g.SoundReloadStart = GunSounds.ReloadStart;
            g.SoundReloadEnd = GunSounds.ReloadEnd;
        });
        rifle.SetActive(false);
        return gun;
    }

    private static GameObject BulletTemplate(Transform templates, int damage, GameObject dust)
    {
        var bullet = new GameObject("Bullet", templates);
        bullet.AddComponent<Bullet>(b =>
        {
            b.Damage = damage;
            b.speed = 600f;
            b.lifetime = 3f;
            b.hitMask = (1 << Layers.Animal) | (1 << LayerMask.Terrain) | (1 << LayerMask.Default) | (1 << Layers.Vegetation);
        });
        bullet.AddComponent<MissWatch>(w => w.dust = dust);
        return bullet;
    }

    private static GameObject ShellTemplate(Transform templates)
    {
        // On the weapon layer, so an ejected shell is drawn by the gun camera along with the
        // rifle.
        var shell = new GameObject("Shell", templates) { layer = Layers.Weapon };
        shell.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = AmmoMeshes.Shell;
            r.material = new Material(Color.FromHex("#c8a24a"));
        });
        shell.AddComponent<SphereCollider>(c => c.radius = 0.01f);
        shell.AddComponent<Rigidbody>(r => r.mass = 0.01f);
        return shell;
    }

    /// <summary>The flash at the muzzle, drawn with the rifle; it keeps moving on real time while the game is frozen or slowed.</summary>
    public static GameObject MuzzleFlashTemplate(Transform parent) => MuzzleBlast.Template(parent, Layers.Weapon);
}
