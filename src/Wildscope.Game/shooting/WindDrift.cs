using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>Sets the air of its particle effect to the running level's wind each time the effect comes alive, so its smoke drifts off downwind.</summary>
public sealed class WindDrift : Behaviour, IRespawnable
{
    /// <summary>It keeps nothing of a life: the wind is taken afresh as the copy comes alive.</summary>
    public void OnRespawn(Behaviour template)
    {
    }

    protected override void OnEnable()
    {
        if (GetComponent<ParticleEffect>() is { } effect)
        {
            effect.airVelocity = LevelWind.At(MissionFlags.Level, Time.time);
        }
    }
}
