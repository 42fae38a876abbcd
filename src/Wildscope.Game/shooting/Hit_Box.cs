using System.Numerics;
using Wildscope.Journal;

namespace Wildscope.Shooting;

/// <summary>Any other hit box of an animal: plain damage, no flag of its own.</summary>
public sealed class Hit_Box : AnimalHitArea
{
    protected override int HitSuffix => Suffixb;

    protected override AwardFlags Flag => default;

    /// <summary>The first damage manager anywhere under the animal's root.</summary>
    protected override DamageManager? FindManager() => transform.root.gameObject.GetComponentInChildren<DamageManager>(includeInactive: true);

    public override HitZone ZoneAt(Vector3 point) => HitZone.Leg;
}
