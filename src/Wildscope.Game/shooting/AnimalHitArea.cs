using System.Numerics;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// What the three hit areas of an animal share: the damage multiplier, the animal's damage manager,
/// the hit sound (only while sound is on) and the kit's hit effect, which hangs on the animal.
/// </summary>
public abstract class AnimalHitArea : HitReceiver
{
    public float DamageMult = 1f;

    public DamageManager? damageManage;
    public AudioClip? HitSound;

    /// <summary>The suffix this area passes to the damage manager.</summary>
    protected abstract int HitSuffix { get; }

    /// <summary>The award flag a hit on this area gives its shot; none for an area without one.</summary>
    protected abstract AwardFlags Flag { get; }

    /// <summary>The damage manager the area takes when none was set in the scene.</summary>
    protected abstract DamageManager? FindManager();

    /// <summary>The zone a strike at this world point is reported as.</summary>
    public abstract HitZone ZoneAt(Vector3 point);

    /// <summary>A bullet struck this area: the hunt hears of the hit, then the damage and the shot's flags go to the animal's damage manager.</summary>
    public override void OnHit(RaycastHit hit, Bullet bullet)
    {
        // The blood first, on the living animal, so that a kill leaves it where it struck, on the dead body.
        base.OnHit(hit, bullet);
        if (damageManage != null)
        {
            var damage = (int)(DamageMult * bullet.Damage);
            var distance = Vector3.Distance(bullet.pointShoot, hit.point);
            // The time it flew: a bullet slowed by the air took longer than its distance over its speed at impact.
            var strike = new Strike(ZoneAt(hit.point), distance, bullet.flightTime);
            damageManage.lastStrike = strike;
            var flags = damageManage.hunt?.Hit(strike.Zone, Flag) ?? Flag;
            // Next: DamageManager.ApplyDamage takes the hit points and, at a kill, pays by the shot's flags.
            damageManage.ApplyDamage(damage, HitSuffix, flags, strike.Zone);
        }
        if (HitSound != null && GameSettings.sound)
        {
            // Heard from the strike as the animal's voice is, but on a speaker of its own: a kill
            // puts the animal (and its voice) away before the sound could start.
            StrikeSpeakers.Play(HitSound, hit.point, GetComponent<AudioSource>() ?? GetComponentInParent<AudioSource>(includeInactive: true));
        }
    }

    /// <summary>The bone the area hangs from, so the blood moves with the animal.</summary>
    protected override Transform? EffectParent => transform.parent ?? transform;

    protected override void Start()
    {
        base.Start();
        // Wounds stay on the living animals, so a hunt keeps many of them alive at once.
        Pool.Prewarm(ParticleHit, BloodSpray.Copies);
        damageManage ??= FindManager();
        StrikeSpeakers.Prepare();
    }

    /// <summary>The damage manager on this object, else on the nearest parent.</summary>
    protected DamageManager? OwnOrParentManager() => GetComponent<DamageManager>() ?? GetComponentInParent<DamageManager>(includeInactive: true);
}
