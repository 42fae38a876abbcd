using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// Keeps a particle effect (and the effects under it) moving on real time while the game runs at
/// less than half speed: frozen for the bullet's flight, slowed after its hit. At half speed and
/// above the engine's own game-time advance is left alone.
/// </summary>
public sealed class IgnoreTimescaleParticle : Behaviour, IRespawnable
{
    /// <summary>Below this time scale the effect is advanced on real time.</summary>
    public const float SlowScale = 0.5f;

    /// <summary>The effect on this object, taken when it starts.</summary>
    public ParticleEffect? MyPart;

    protected override void Start() => MyPart = GetComponent<ParticleEffect>();

    /// <summary>A pooled hit effect or flash starts over with the template's setting, which its Start then fills in.</summary>
    public void OnRespawn(Behaviour template)
    {
        // As the cloner maps it: the template's own effect stands for this copy's own.
        var part = ((IgnoreTimescaleParticle)template).MyPart;
        MyPart = part != null && part.gameObject == template.gameObject ? GetComponent<ParticleEffect>() : part;
    }

    protected override void Update()
    {
        if (MyPart != null && Time.timeScale < SlowScale)
        {
            MyPart.Simulate(Time.unscaledDeltaTime, withChildren: true, restart: false);
        }
    }
}
