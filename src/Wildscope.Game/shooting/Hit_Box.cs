using System.Numerics;
using Wildscope.Journal;

namespace Wildscope.Shooting;

/// <summary>Any other hit box of an animal: plain damage, no flag of its own.</summary>
public sealed class Hit_Box : AnimalHitArea
{
    protected override int HitSuffix => Suffixb;

    protected override void MarkHit()
    {
    }

    public override HitZone ZoneAt(Vector3 point) => HitZone.Leg;

    protected override void Start()
    {
        base.Start();
        damageManage ??= transform.root.gameObject.GetComponentInChildren<DamageManager>(includeInactive: true);
    }
}
