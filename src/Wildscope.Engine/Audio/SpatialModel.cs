using System.Numerics;

namespace Wildscope.Engine;

/// <summary>
/// Where a sound in the world sits for the listener: beyond the reference distance the level falls
/// as distance to the power <see cref="Rolloff"/> (gentler than a free field's inverse: ground and
/// slopes carry sound along a valley) and stops falling at the maximum one; the pan follows the bearing
/// from the view's forward; the air takes the highs off far sounds, and the head a little off those
/// behind (and tells the mix how far behind, for its shelf).
/// </summary>
public static class SpatialModel
{
    /// <summary>Metres at which the air has halved the cutoff from its open value.</summary>
    private const float AirMetres = 60f;
    private const float OpenCutoff = 20000f;

    /// <summary>How steeply the level falls with distance: 1 would be the inverse law, 6 dB each doubling; this is 4.2 dB.</summary>
    public const float Rolloff = 0.7f;

    public static VoicePlace Place(Vector3 source, Vector3 listener, Vector3 right, Vector3 forward, float referenceDistance, float maxDistance)
    {
        var reference = MathF.Max(0.01f, referenceDistance);
        var far = MathF.Max(reference, maxDistance);
        var offset = source - listener;
        var distance = offset.Length();
        var gain = MathF.Pow(reference / Math.Clamp(distance, reference, far), Rolloff);
        var side = Vector3.Dot(offset, right);
        var ahead = Vector3.Dot(offset, forward);
        var flat = MathF.Sqrt(side * side + ahead * ahead);
        var pan = flat > 1e-4f ? side / flat : 0f;
        var cutoff = OpenCutoff / (1f + Math.Clamp(distance, 0f, far) / AirMetres);
        var behind = 0f;
        if (ahead < 0f && flat > 1e-4f)
        {
            behind = -ahead / flat;
            cutoff *= 1f - 0.4f * behind;
        }
        return new VoicePlace(gain, Math.Clamp(pan, -1f, 1f), cutoff, behind);
    }
}
