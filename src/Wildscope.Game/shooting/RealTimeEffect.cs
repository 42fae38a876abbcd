using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>The shot's particle effects (muzzle flash, hit puff, bullet trail): they keep moving on real time while the game is frozen or slowed.</summary>
public static class RealTimeEffect
{
    /// <summary>A particle effect on an object of its own under parent, with the scale setting every effect object keeps.</summary>
    public static GameObject Build(string name, Transform parent, Action<ParticleEffect> configure)
    {
        var effect = new GameObject(name, parent);
        effect.AddComponent(configure);
        effect.AddComponent<IgnoreTimescaleParticle>();
        effect.AddComponent<FPSParticleSystemScaler>();
        return effect;
    }
}
