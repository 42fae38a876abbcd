using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>The body hit area; also takes the sniper road's arriving bullet.</summary>
public sealed class Hit_Body : AnimalHitArea
{
    private static readonly PerRun<bool> IsBodyState = new();

    /// <summary>Some body hit has landed since body receivers last started (shared by every animal).</summary>
    public static bool isBody { get => IsBodyState.Value; set => IsBodyState.Value = value; }

    public int Suffix;


    protected override int HitSuffix => Suffix;

    protected override void MarkHit() => isBody = true;

    protected override void Start()
    {
        isBody = false;
        damageManage ??= OwnOrParentManager();
    }

    /// <summary>The sniper road: a hit effect on the marker, then 100 damage 0.1 s of game time later.</summary>
    public void BulletHit(GameObject HitPos)
    {
        if (damageManage == null)
        {
            return;
        }
        isBody = true;
        if (ParticleHit != null)
        {
            var effect = Instantiate(ParticleHit, HitPos.transform.position, System.Numerics.Quaternion.Identity, HitPos.transform);
            effect.SetActive(true);
        }
        Invoke(nameof(SendDamage), 0.1f);
    }

    private void SendDamage() => damageManage?.ApplyDamage(100, Suffix);
}
