using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// What a shot throws out of the muzzle: a bright cone of flame that shows for a frame or two, a
/// few hot sparks, and a puff of smoke that rolls forward and drifts off with the level's wind.
/// Every part runs on real time, so the flash and the smoke carry on through a frozen bullet ride.
/// </summary>
public static class MuzzleBlast
{
    /// <summary>Seconds the smoke hangs before it has thinned to nothing.</summary>
    public const float SmokeLifetime = 2.4f;

    /// <summary>The blast on an object of its own under parent, every part of it drawn on the given layer; the smoke is its root effect and outlives the rest.</summary>
    public static GameObject Template(Transform parent, int layer)
    {
        var blast = RealTimeEffect.Build("MuzzleFlash", parent, p =>
        {
            p.duration = 0.1f;
            p.burstCount = 14;
            p.startLifetime = SmokeLifetime;
            p.startSpeed = 3f;
            p.spreadAngle = 20f;
            p.shapeRadius = 0.03f;
            // Warm gas: it rises a little as it slows.
            p.gravityModifier = -0.03f;
            p.drag = 2.2f;
            p.startSize = 0.07f;
            p.endSize = 0.5f;
            p.startColor = new Color(0.82f, 0.8f, 0.76f, 0.32f);
            p.endColor = new Color(0.9f, 0.9f, 0.88f, 0f);
        });
        blast.layer = layer;
        blast.AddComponent<WindDrift>();

        var sparks = RealTimeEffect.Build("Sparks", blast.transform, p =>
        {
            // Short white-hot streaks flying on from the muzzle.
            p.duration = 0.05f;
            p.burstCount = 10;
            p.startLifetime = 0.07f;
            p.startSpeed = 14f;
            p.spreadAngle = 14f;
            p.gravityModifier = 0f;
            p.startSize = 0.012f;
            p.endSize = 0.006f;
            p.stretch = 0.012f;
            p.startColor = new Color(1f, 0.95f, 0.75f);
            p.endColor = new Color(1f, 0.55f, 0.15f, 0f);
        });
        sparks.layer = layer;

        var flame = new GameObject("Flame", blast.transform) { layer = layer };
        flame.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = AmmoMeshes.MuzzleFlame;
            r.material = new Material(Color.white, unlit: true) { fogged = false, doubleSided = true };
        });
        flame.AddComponent<FlashFrames>();
        return blast;
    }
}
