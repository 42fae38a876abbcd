using System.Numerics;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Scenes.Range;

/// <summary>
/// The range rifle's visible bullet and what its hit leaves. The bullet carries a faint trail, the
/// muzzle's blast it leaves behind, streaks of rushing air and a readout of the distance left, all on
/// real time while the world is frozen, and the camera that rides it. The hit is a spray that does
/// the same over a blood mist that drifts in the slow motion after it.
/// </summary>
public static class RangeBullet
{
    /// <summary>Metres per second of real time: a ride of two to three seconds across the valley.</summary>
    public const float Speed = 70f;

    public static GameObject Build(Transform templates)
    {
        var bullet = new GameObject("SniperBullet", templates);
        var body = new GameObject("Body", bullet.transform);
        body.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = AmmoMeshes.Bullet;
            r.material = new Material(Color.white);
        });

        // Its trail starts a little behind it, behind the camera riding close on its tail too.
        Trail(bullet.transform).transform.localPosition = new Vector3(0f, 0f, 0.35f);

        // Drawn by the bullet's camera, which leaves out the player's own rifle layer; it stays at the
        // muzzle as the bullet leaves and goes once its smoke has thinned.
        var blast = MuzzleBlast.Template(bullet.transform, LayerMask.Default);
        blast.GetComponent<ParticleEffect>()!.stopAction = ParticleEffectStopAction.Destroy;
        blast.AddComponent<DetachOnStart>();

        var chase = new GameObject("BulletCam", bullet.transform);
        chase.transform.localPosition = new Vector3(0.014f, 0.024f, 0.16f);
        var cam = chase.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 50f;
            // Short of the bullet ahead, past the trail's puffs it rides through, which so close would fill the view.
            c.nearClipPlane = 0.1f;
            c.farClipPlane = 1400f;
            c.depth = 5f;
            c.cullingMask = ~(1 << Layers.Weapon);
        });
        chase.AddComponent<BulletChaseCamera>();

        var mover = bullet.AddComponent<BulletMover>(m =>
        {
            m.BulletSpeed = Speed;
            m.bulletObj = body;
            m.Cam = cam;
        });
        bullet.AddComponent<BulletRideView>(v =>
        {
            v.bullet = mover;
            v.streaks = [.. Streaks(bullet.transform)];
        });
        return bullet;
    }

    /// <summary>
    /// Air rushing past the camera: thin streaks thrown back from a ring round the flight line a few
    /// metres ahead, on real time like the flight, so the frozen world seems to fly by.
    /// </summary>
    private static IEnumerable<ParticleEffect> Streaks(Transform bullet)
    {
        const int count = 8;
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * (i + 0.5f) / count;
            var streak = RealTimeEffect.Build("AirStreak", bullet, p =>
            {
                p.loop = true;
                p.duration = 1f;
                p.burstCount = 0;
                p.emissionRate = 30f;
                p.startLifetime = 0.09f;
                p.startSpeed = 30f;
                p.spreadAngle = 2f;
                p.shapeRadius = 0.35f;
                p.gravityModifier = 0f;
                p.startSize = 0.02f;
                p.endSize = 0.012f;
                p.stretch = 0.06f;
                p.startColor = new Color(1f, 1f, 1f, 0.7f);
                p.endColor = new Color(1f, 1f, 1f, 0f);
            });
            // Ahead of the bullet and facing back along its flight (the bullet flies along -Z).
            streak.transform.localPosition = new Vector3(MathF.Cos(angle) * 0.9f, MathF.Sin(angle) * 0.6f, -5f);
            streak.transform.localRotation = Rotation.Euler(0f, 180f, 0f);
            yield return streak.GetComponent<ParticleEffect>()!;
        }
    }

    /// <summary>The faint streak of air the bullet leaves, on real time like the rest of its flight.</summary>
    private static GameObject Trail(Transform bullet)
    {
        var trail = RealTimeEffect.Build("Trail", bullet, p =>
        {
            p.playOnAwake = false;
            p.burstCount = 0;
            p.startLifetime = 0.7f;
            p.startSpeed = 0f;
            p.gravityModifier = 0f;
            p.startSize = 0.025f;
            p.endSize = 0.09f;
            p.startColor = new Color(0.92f, 0.94f, 0.96f, 0.4f);
            p.endColor = new Color(0.92f, 0.94f, 0.96f, 0f);
            p.maxParticles = 600;
        });
        trail.AddComponent<BulletTrail>();
        return trail;
    }

    /// <summary>The hit on an animal: it leaves the animal at once, so it plays out over the dead body too.</summary>
    public static GameObject HitTemplate(Transform templates)
    {
        var mist = new GameObject("BloodMist", templates);
        mist.AddComponent<ParticleEffect>(p =>
        {
            p.duration = 0.15f;
            p.burstCount = 60;
            p.emissionRate = 60f;
            p.startLifetime = 1.1f;
            p.startSpeed = 0.9f;
            p.spreadAngle = 180f;
            p.gravityModifier = 0.15f;
            p.drag = 1.5f;
            p.startSize = 0.04f;
            p.endSize = 0.22f;
            p.startColor = new Color(0.62f, 0.06f, 0.05f, 0.85f);
            p.endColor = new Color(0.4f, 0.08f, 0.06f, 0f);
            p.stopAction = ParticleEffectStopAction.Destroy;
        });
        mist.AddComponent<DetachOnStart>();
        mist.AddComponent<FPSParticleSystemScaler>();
        // The spray without a wound: the mist plays out in the air where the bullet struck.
        BloodSpray.Spray(mist.transform);
        return mist;
    }
}
