namespace Wildscope.Engine;

/// <summary>The ears of the game: one master volume over every sound and the music.</summary>
public static class AudioListener
{
    private static readonly PerRun<float> VolumeState = new(1f);

    /// <summary>The master volume, 0 silent to 1 full; the host applies it to the output each frame.</summary>
    public static float volume
    {
        get => VolumeState.Value;
        set => VolumeState.Value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }
}
