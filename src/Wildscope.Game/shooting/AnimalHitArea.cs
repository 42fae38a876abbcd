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

    /// <summary>Bullets that struck an animal since the run started; a mission counts its own from the difference.</summary>
    public static int Hits { get => HitsState.Value; private set => HitsState.Value = value; }

    private static readonly PerRun<int> HitsState = new();

    public DamageManager? damageManage;
    public AudioClip? HitSound;

    /// <summary>The suffix this area passes to the damage manager.</summary>
    protected abstract int HitSuffix { get; }

    /// <summary>Sets (on a hit) or clears (as the area starts) this area's process-wide hit flag, if it has one.</summary>
    protected abstract void SetFlag(bool hit);

    /// <summary>The damage manager the area takes when none was set in the scene.</summary>
    protected abstract DamageManager? FindManager();

    /// <summary>The zone a strike at this world point is reported as.</summary>
    public abstract HitZone ZoneAt(Vector3 point);

    /// <summary>A bullet struck this area: its flag is set, then the damage and the flags go to the animal's damage manager.</summary>
    public override void OnHit(RaycastHit hit, Bullet bullet)
    {
        Hits++;
        if (damageManage != null)
        {
            var damage = (int)(DamageMult * bullet.Damage);
            SetFlag(true);
            var distance = Vector3.Distance(bullet.pointShoot, hit.point);
            damageManage.lastStrike = new Strike(ZoneAt(hit.point), distance, bullet.speed > 0f ? distance / bullet.speed : 0f);
            // Next: DamageManager.ApplyDamage takes the hit points and, at a kill, pays by these flags.
            damageManage.ApplyDamage(damage, HitSuffix, AwardFlags.Now);
        }
        if (HitSound != null && Prefs.GetInt(PrefKeys.Sound) == 1)
        {
            // The animal's own voice carries the strike, heard from where it stands.
            (GetComponent<AudioSource>() ?? GetComponentInParent<AudioSource>())?.PlayOneShot(HitSound);
        }
        base.OnHit(hit, bullet);
    }

    protected override void Start()
    {
        base.Start();
        SetFlag(false);
        damageManage ??= FindManager();
    }

    /// <summary>The damage manager on this object, else on the nearest parent.</summary>
    protected DamageManager? OwnOrParentManager() => GetComponent<DamageManager>() ?? GetComponentInParent<DamageManager>(includeInactive: true);
}
