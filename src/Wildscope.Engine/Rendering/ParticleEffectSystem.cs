namespace Wildscope.Engine;

/// <summary>
/// The live particle effects of the runtime: advanced once per frame after LateUpdate by the
/// frame's game time (frozen at time scale 0), and listed for the host to draw.
/// </summary>
public sealed class ParticleEffectSystem : ILateFrameSystem
{
    private readonly List<ParticleEffect> _effects = [];
    private readonly List<ParticleEffect> _snapshot = [];

    public static ParticleEffectSystem Current => Runtime.Current.System<ParticleEffectSystem>();

    /// <summary>Enabled effects on active objects, in the order they were enabled.</summary>
    public IReadOnlyList<ParticleEffect> Effects => _effects;

    void ILateFrameSystem.LateFrame()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f || _effects.Count == 0)
        {
            return;
        }
        _snapshot.Clear();
        _snapshot.AddRange(_effects);
        foreach (var effect in _snapshot)
        {
            if (effect.isActiveAndEnabled)
            {
                effect.Advance(dt);
            }
        }
        _snapshot.Clear();
    }

    internal void Add(ParticleEffect effect) => _effects.Add(effect);

    internal void Remove(ParticleEffect effect) => _effects.Remove(effect);
}
