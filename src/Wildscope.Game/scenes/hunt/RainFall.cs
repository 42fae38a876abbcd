using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Scenes.Hunt;

/// <summary>
/// Light rain around the viewer: streaks falling from a disc above the main camera, kept over it
/// as it moves and blown aslant by the level's wind. Only the drops near the eye are made; farther
/// off the grey sky and the thicker fog stand for the rain.
/// </summary>
public sealed class RainFall : Behaviour
{
    /// <summary>Height above the eye the drops fall from.</summary>
    private const float Above = 9f;

    /// <summary>Builds the rain's object; wind is the air's motion in m/s.</summary>
    public static RainFall Build(Vector3 wind)
    {
        var rain = new GameObject("Rain");
        rain.transform.rotation = Rotation.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        rain.AddComponent<ParticleEffect>(p =>
        {
            p.loop = true;
            p.burstCount = 0;
            p.emissionRate = 1100f;
            p.startLifetime = 1.1f;
            p.startSpeed = 8f;
            p.spreadAngle = 2f;
            p.shapeRadius = 10f;
            p.gravityModifier = 0.3f;
            p.drag = 0.4f;
            p.airVelocity = wind - Vector3.UnitY * 8f;
            p.stretch = 0.022f;
            p.startSize = 0.012f;
            p.endSize = 0.012f;
            p.startColor = new Color(0.82f, 0.86f, 0.92f, 0.42f);
            p.endColor = new Color(0.8f, 0.84f, 0.9f, 0.25f);
            p.randomness = 0.3f;
            p.maxParticles = 1300;
            p.randomSeed = 77;
        });
        return rain.AddComponent<RainFall>();
    }

    protected override void LateUpdate()
    {
        if (Camera.main is { } eye)
        {
            transform.position = eye.transform.position + Vector3.UnitY * Above;
        }
    }
}
