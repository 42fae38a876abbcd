namespace Wildscope.Engine;

/// <summary>
/// Put on a bullet's own object, a component that implements this hears where the bullet struck:
/// after the struck collider's receivers have had their <see cref="HitReceiver.OnHit"/>, so it can
/// tell a hit from a miss by what the receivers did.
/// </summary>
public interface IBulletWatcher
{
    /// <summary>Runs once, in the fixed step the bullet strikes, before the bullet removes itself.</summary>
    void OnStrike(RaycastHit hit, Bullet bullet);
}
