using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>A scale setting kept on effect objects; it remembers the scale it started with and does nothing per frame.</summary>
public sealed class FPSParticleSystemScaler : Behaviour, IRespawnable
{
    public float particlesScale = 1f;
    private float oldScale;

    /// <summary>The scale this effect started with.</summary>
    public float StartScale => oldScale;

    protected override void Start() => oldScale = particlesScale;

    public void OnRespawn(Behaviour template)
    {
        var t = (FPSParticleSystemScaler)template;
        particlesScale = t.particlesScale;
        oldScale = t.oldScale;
    }
}
