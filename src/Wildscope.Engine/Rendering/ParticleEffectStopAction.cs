namespace Wildscope.Engine;

/// <summary>What a particle effect does to its object once it has finished (emission over, every particle gone).</summary>
public enum ParticleEffectStopAction
{
    None,

    /// <summary>Destroys the object: one-shot effects clean up after themselves.</summary>
    Destroy,

    /// <summary>Deactivates the object, to be shown again later.</summary>
    Disable,
}
