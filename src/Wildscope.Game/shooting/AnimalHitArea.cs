using System.Numerics;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>
/// What the three hit areas of an animal share: the damage multiplier, the animal's damage manager,
/// the hit sound (only while sound is on) and the kit's hit effect.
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
        if (damageManage != null)
        {
            var damage = (int)(DamageMult * bullet.Damage);
            var distance = Vector3.Distance(bullet.pointShoot, hit.point);
            var strike = new Strike(ZoneAt(hit.point), distance, bullet.speed > 0f ? distance / bullet.speed : 0f);
            damageManage.lastStrike = strike;
            var flags = damageManage.hunt?.Hit(strike.Zone, Flag) ?? Flag;
            // Next: DamageManager.ApplyDamage takes the hit points and, at a kill, pays by the shot's flags.
            damageManage.ApplyDamage(damage, HitSuffix, flags);
        }
        if (HitSound != null && GameSettings.sound)
        {
            // Heard from the strike as the animal's voice is, but on a speaker of its own: a kill
            // puts the animal (and its voice) away before the sound could start.
            StrikeSpeakers.Play(HitSound, hit.point, GetComponent<AudioSource>() ?? GetComponentInParent<AudioSource>(includeInactive: true));
        }
        base.OnHit(hit, bullet);
    }

    protected override void Start()
    {
        base.Start();
        damageManage ??= FindManager();
        StrikeSpeakers.Prepare();
    }

    /// <summary>The damage manager on this object, else on the nearest parent.</summary>
    protected DamageManager? OwnOrParentManager() => GetComponent<DamageManager>() ?? GetComponentInParent<DamageManager>(includeInactive: true);
}
