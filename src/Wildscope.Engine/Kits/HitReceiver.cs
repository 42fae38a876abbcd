namespace Wildscope.Engine;

/// <summary>
/// The bullet kit's base receiver: put one (or a class derived from it) on a collider's object and
/// a <see cref="Bullet"/> that strikes the collider calls <see cref="OnHit"/>. The base plays the
/// hit sound at the point and leaves the hit effect there, turned to face out of the surface.
/// </summary>
public class HitReceiver : Behaviour
{
    /// <summary>The hit effect template, spawned (and activated) at each hit point; optional.</summary>
    public GameObject? ParticleHit;

    /// <summary>A number receivers pass on with their hits (which dead body, which hit area).</summary>
    public int Suffixb;

    /// <summary>Seconds of game time the spawned hit effect lives.</summary>
    public float effectLifetime = 3f;

    /// <summary>Played once at each hit point; optional. Leave it unset where the game plays its own, switchable sound.</summary>
    public AudioClip? hitSound;

    /// <summary>Loudness of the hit sound, 0 to 1.</summary>
    public float hitVolume = 1f;

    /// <summary>Copies of the hit effect made ahead: quick hits keep as many alive at once as fit in its lifetime.</summary>
    protected internal override void Start() => Pool.Prewarm(ParticleHit, 3);

    /// <summary>Runs when a bullet strikes this object's collider, before the bullet tells its watchers.</summary>
    public virtual void OnHit(RaycastHit hit, Bullet bullet)
    {
        if (hitSound != null)
        {
            var speaker = new GameObject("Hit sound");
            speaker.transform.position = hit.point;
            speaker.AddComponent<AudioSource>(s =>
            {
                s.playOnAwake = false;
                s.spatial = true;
            }).PlayOneShot(hitSound, hitVolume);
            Destroy(speaker, hitSound.length + 0.1f);
        }
        if (ParticleHit != null)
        {
            // From the pool: each hit reuses the effect of an earlier one that has played out.
            var effect = Pool.Spawn(ParticleHit, hit.point, Rotation.LookRotation(hit.normal));
            effect.SetActive(true);
            Destroy(effect, effectLifetime);
        }
    }
}
