using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// How loud each kind of sound plays at volume 1, centred, at its reference distance: loudest
/// 400 ms, K-weighted, in LUFS. The shot leads: its crack reaches the output's ceiling, and its
/// 400 ms loudness sits where the limiter has next to nothing to take off it. Hits sit under it,
/// animals beside it at their reference distance (they are nearly always farther); the rifle's
/// mechanism well below; the buttons quiet; wind and music a bed under everything.
/// </summary>
public static class SoundLevels
{
    public static float Target(SoundClass kind) => kind switch
    {
        SoundClass.Shot => -17.5f,
        SoundClass.Echo => -24f,
        SoundClass.Hit => -19f,
        SoundClass.AnimalCall => -17f,
        SoundClass.Mechanism => -27f,
        SoundClass.DryFire => -30f,
        SoundClass.Zoom => -33f,
        SoundClass.Footstep => -35f,
        SoundClass.Bird => -29f,
        SoundClass.Wind => -37f,
        SoundClass.Click => -30f,
        SoundClass.Sting => -20f,
        SoundClass.MenuMusic => -23f,
        SoundClass.HuntMusic => -26f,
        _ => -20f,
    };

    /// <summary>Wraps samples as a clip whose gain brings it to its kind's loudness; the shot's clip also ducks the music.</summary>
    public static AudioClip Levelled(this float[] samples, string name, SoundClass kind)
    {
        var clip = samples.ToClip(name);
        clip.gain = Loudness.GainTo(clip.data, clip.frequency, Target(kind));
        clip.ducksMusic = kind == SoundClass.Shot;
        return clip;
    }
}
