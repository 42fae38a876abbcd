using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Scenes.Hunt;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Range;

/// <summary>
/// The shooter on the range: the mouse look of the hunt turning the view, the equipped rifle's model
/// in view, a normal camera and a scope camera on the eye, and the sniper rifle that shoots along the
/// eye's line and launches its visible bullet from the muzzle.
/// </summary>
public static class RangeRifle
{
    /// <summary>The scope's fields of view in degrees, widest first.</summary>
    public static readonly int[] ScopeFovs = [24, 12, 6, 3];

    /// <summary>What the shot can strike: animals' hit areas, the ground, rocks and trees.</summary>
    public const int ShootingLayers = (1 << Layers.Animal) | (1 << LayerMask.Terrain) | (1 << LayerMask.Default) | (1 << Layers.Vegetation);

    /// <summary>Builds the shooter standing at a point facing another, and returns its controls (which hold the rifle and the look).</summary>
    public static DesktopRangeControls Build(Vector3 position, Vector3 facing, Transform templates)
    {
        var player = GameObject.Create("Player", position);
        player.tag = "Player";
        player.layer = Layers.Player;
        player.transform.rotation = Rotation.LookRotation((facing - position) with { Y = 0f });
        // The rifle's own time: its shot rings on through the frozen flight of the bullet.
        player.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.followsGameTime = false;
        });

        var lookPivot = GameObject.Create("Look", new Vector3(0f, HuntPlayerRig.LookHeight + 0.3f, 0f), player.transform);
        var look = lookPivot.AddComponent<SmoothDragLook>(l =>
        {
            l.sensitivity = new Vector2(GameSettings.LookSensitivity);
            l.smoothing = new Vector2(HuntPlayerRig.LookSmoothing);
        });
        lookPivot.AddComponent<HuntLookRouting>(r => r.dragLookScale = HuntPlayerRig.DragLookScale);
        var eye = new GameObject("Main Camera", lookPivot.transform) { tag = "MainCamera" };
        // The rifle is drawn with the view, whose field of view is the player's setting.
        var view = eye.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 60f;
            c.nearClipPlane = 0.05f;
            c.farClipPlane = 1400f;
        });
        var scope = new GameObject("ScopeCamera", eye.transform).AddComponent<Camera>(c =>
        {
            c.fieldOfView = 60f;
            c.nearClipPlane = 0.5f;
            c.farClipPlane = 1400f;
            c.cullingMask = ~(1 << Layers.Weapon);
            c.enabled = false;
        });

        var index = Math.Clamp(Prefs.GetInt(PrefKeys.EquipeItem), 0, RifleCatalog.All.Count - 1);
        var model = RifleFactory.Build(index, eye.transform, "Rifle");
        model.transform.localPosition = HuntPlayerRig.RiflePosition;
        foreach (var part in model.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            part.gameObject.layer = Layers.Weapon;
        }
        var muzzle = model.transform.Find(RifleParts.Model)?.Find(RifleParts.Muzzle)?.gameObject;

        var mark = new GameObject("Mark", templates);
        var rifle = player.AddComponent<SnipperController>(r =>
        {
            r.SimpleCam = view;
            r.ZoomCam = scope;
            r.Raycaster = eye;
            r.BulletPoint = muzzle;
            r.shootRange = 900f;
            r.shootDelay = 1.2f;
            r.ShootingLayer = ShootingLayers;
            r.ZoomSpeed = 6f;
            r.Fov_List = ScopeFovs;
            r.Mark = mark;
            r.Bullet = RangeBullet.Build(templates);
            r.GunAnim = model.GetComponent<Animator>();
            r.MySpeaker = player.GetComponent<AudioSource>();
            r.ShootSound = GunSounds.ShotFor(index);
            r.ReloadSound = GunSounds.BoltEnd;
            r.ZoomSound = GunSounds.Zoom;
        });
        player.AddComponent<PlayerSettings>(p =>
        {
            p.look = look;
            p.view = view;
            p.sniper = rifle;
        });
        return player.AddComponent<DesktopRangeControls>(c =>
        {
            c.rifle = rifle;
            c.look = look;
        });
    }
}
