using System.Numerics;

namespace Wildscope.Engine;

/// <summary>The ears of the game: one master volume over every sound and the music, and where the ears are.</summary>
public static class AudioListener
{
    private static float _volume = 1f;

    /// <summary>The master volume, 0 silent to 1 full; the output applies it to the mix.</summary>
    public static float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Where the ears are: the main camera's place, taken each frame (the world's origin looking down −Z without one).</summary>
    public static Vector3 position { get; private set; }

    public static Vector3 right { get; private set; } = Vector3.UnitX;

    public static Vector3 forward { get; private set; } = -Vector3.UnitZ;

    /// <summary>Where a sound at a point sits for the ears.</summary>
    public static VoicePlace PlaceOf(Vector3 source, float referenceDistance, float maxDistance) =>
        SpatialModel.Place(source, position, right, forward, referenceDistance, maxDistance);

    internal static void Follow(Camera? camera)
    {
        if (camera == null)
        {
            return;
        }
        var t = camera.transform;
        position = t.position;
        right = t.right;
        forward = t.forward;
    }
}
