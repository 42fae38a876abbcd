namespace Wildscope.Engine.Tests.Kits;

/// <summary>A receiver that counts its hits and keeps the last bullet's damage.</summary>
public class CountingReceiver : HitReceiver
{
    public int hits;
    public int lastDamage;

    public override void OnHit(RaycastHit hit, Bullet bullet)
    {
        hits++;
        lastDamage = bullet.Damage;
        base.OnHit(hit, bullet);
    }
}

/// <summary>Collects the "ApplyDamage" messages its object receives: a bullet sends none.</summary>
public class DamageSink : Behaviour
{
    public readonly List<int> received = [];

    public void ApplyDamage(int damage) => received.Add(damage);
}

/// <summary>Sits on a bullet and notes each strike it hears: what was struck, and the receiver's hit count by then.</summary>
public class StrikeWatcher : Behaviour, IBulletWatcher
{
    public CountingReceiver? receiver;
    public readonly List<(string Struck, int ReceiverHits)> heard = [];

    public void OnStrike(RaycastHit hit, Bullet bullet) => heard.Add((hit.collider.gameObject.name, receiver?.hits ?? 0));
}
