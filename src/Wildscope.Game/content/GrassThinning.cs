using System.Numerics;
using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// Grass planted for one fixed viewpoint (the hunter's stand), thinned where the fog and the distance
/// make single blades a noise of dark pixels. Every tuft within <see cref="KeepAll"/> of the viewer is
/// kept as it is; beyond, the share kept falls smoothly to one in <see cref="OneIn"/> by
/// <see cref="Thin"/>, each tuft's fate drawn from its own key and the seed (the same grass on
/// every run, no visible ring), its blades seen edge-on are left out and its colour fades towards the
/// ground's, so what remains reads as the meadow's texture under the fog.
/// </summary>
public sealed record GrassThinning(Vector2 Viewer, float KeepAll = 35f, float Thin = 110f, int OneIn = 8, float FadeEnd = 180f)
{
    /// <summary>How much of the ground's colour the farthest blades take.</summary>
    public const float MaxFade = 0.75f;

    /// <summary>Blades whose face turns less than this (the sine of the angle) towards the viewer are seen edge-on.</summary>
    public const float EdgeOn = 0.3f;

    public float DistanceTo(float x, float z) => Vector2.Distance(Viewer, new Vector2(x, z));

    /// <summary>The share of tufts kept at a distance: 1 within <see cref="KeepAll"/>, falling smoothly to 1 / <see cref="OneIn"/>.</summary>
    public float KeptShare(float distance)
    {
        var t = Mathf.InverseLerp(KeepAll, Thin, distance);
        return 1f - (1f - 1f / OneIn) * t * t * (3f - 2f * t);
    }

    /// <summary>Whether the tuft of this key at (x, z) is planted.</summary>
    public bool Keeps(int key, int seed, float x, float z)
    {
        var distance = DistanceTo(x, z);
        return distance <= KeepAll || Noise.Random01(key, seed + 15) < KeptShare(distance);
    }

    /// <summary>How far (0 to <see cref="MaxFade"/>) a tuft's colour goes towards the ground's.</summary>
    public float Fade(float distance) => Mathf.InverseLerp(KeepAll, FadeEnd, distance) * MaxFade;

    /// <summary>Whether a blade with this face normal, standing at foot, shows the viewer little more than its edge.</summary>
    public bool SeenEdgeOn(Vector3 foot, Vector3 normal)
    {
        var toViewer = Flat(new Vector3(Viewer.X - foot.X, 0f, Viewer.Y - foot.Z));
        return MathF.Abs(Vector3.Dot(toViewer, Flat(normal))) < EdgeOn;
    }

    private static Vector3 Flat(Vector3 v) => Mathf.SafeNormalize(v with { Y = 0f });
}
