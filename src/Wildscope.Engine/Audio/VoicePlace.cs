namespace Wildscope.Engine;

/// <summary>
/// Where a voice sits for the ears: its distance gain (0..1), its pan (−1 left, 0 centre, 1 right)
/// and the cutoff in Hz of the air between (0 keeps every frequency).
/// </summary>
public readonly record struct VoicePlace(float Gain, float Pan, float Cutoff)
{
    /// <summary>Beside the ears: full level, centred, nothing filtered.</summary>
    public static VoicePlace Centre { get; } = new(1f, 0f, 0f);
}
