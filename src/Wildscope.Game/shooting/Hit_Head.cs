using System.Numerics;
using Wildscope.Engine;
using Wildscope.Journal;

namespace Wildscope.Shooting;

/// <summary>The head hit area: triple damage by default.</summary>
public sealed class Hit_Head : AnimalHitArea
{
    private static readonly PerRun<bool> IsheadState = new();

    /// <summary>Some head hit has landed since head receivers last started (shared by every animal).</summary>
    public static bool Ishead { get => IsheadState.Value; set => IsheadState.Value = value; }

    /// <summary>Kept for the scene; the awards come from the damage manager.</summary>
    public int[] AnimalScore = [];

    public int SuffixHead = 2;

    public Hit_Head() => DamageMult = 3f;

    protected override int HitSuffix => SuffixHead;

    protected override void SetFlag(bool hit) => Ishead = hit;

    protected override DamageManager? FindManager() => OwnOrParentManager();

    public override HitZone ZoneAt(Vector3 point) => HitZone.Head;

    /// <summary>A direct head kill shot of 100.</summary>
    public void BulletHit()
    {
        if (damageManage == null)
        {
            return;
        }
        Ishead = true;
        damageManage.ApplyDamage(100, SuffixHead, AwardFlags.Now);
    }
}
