using System.Numerics;

namespace Wildscope.Shooting;

/// <summary>
/// The drift of a rifle held on a mark: a slow wandering loop of sines whose periods never line up,
/// so it does not repeat in a way the eye picks out. It depends on game time alone, so it is the
/// same at every frame rate and in every headless run.
/// </summary>
public static class ScopeSway
{
    /// <summary>How far the usual sway wanders from the mark at most, in milliradians.</summary>
    public const float Milliradians = 1.2f;

    /// <summary>The sway at a moment: x to the right and y up, in degrees, at the usual strength.</summary>
    public static Vector2 At(float time)
    {
        // Each axis is two sines whose amplitudes add up to one.
        var x = 0.6f * MathF.Sin(time * 1.43f) + 0.4f * MathF.Sin(time * 3.71f + 1.3f);
        var y = 0.55f * MathF.Sin(time * 1.97f + 0.7f) + 0.45f * MathF.Sin(time * 2.89f + 2.1f);
        return new Vector2(x, y) * (Milliradians * 0.001f * 180f / MathF.PI);
    }
}
