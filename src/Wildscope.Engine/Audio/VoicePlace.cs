namespace Wildscope.Engine;

/// <summary>
/// Where a voice sits for the ears: its distance gain (0..1), its pan (−1 left, 0 centre, 1 right),
/// the cutoff in Hz of the air between (0 keeps every frequency) and how far behind the head it is
/// (0 beside or ahead, 1 straight behind), which the head's shadow dulls.
/// </summary>
public readonly record struct VoicePlace(float Gain, float Pan, float Cutoff, float Behind = 0f)
{
    /// <summary>Beside the ears: full level, centred, nothing filtered.</summary>
    public static VoicePlace Centre { get; } = new(1f, 0f, 0f);
}
