using System.Numerics;
using Wildscope.Engine;
using Wildscope.Journal;

namespace Wildscope.Shooting;

/// <summary>The head hit area: triple damage by default.</summary>
public sealed class Hit_Head : AnimalHitArea
{
    /// <summary>Kept for the scene; the awards come from the damage manager.</summary>
    public int[] AnimalScore = [];

    public int SuffixHead = 2;

    public Hit_Head() => DamageMult = 3f;

    protected override int HitSuffix => SuffixHead;

    protected override AwardFlags Flag => AwardFlags.HeadHit;

    protected override DamageManager? FindManager() => OwnOrParentManager();

    public override HitZone ZoneAt(Vector3 point) => HitZone.Head;

    /// <summary>A direct head kill shot of 100, a head shot of its own.</summary>
    public void BulletHit()
    {
        if (damageManage == null)
        {
            return;
        }
        damageManage.ApplyDamage(100, SuffixHead, AwardFlags.HeadHit);
    }
}
