using Wildscope.Engine;

namespace Wildscope.Content;

/// <summary>
/// How loud each kind of sound plays at volume 1, centred, at its reference distance: loudest
/// 400 ms, K-weighted, in LUFS. The shot leads; hits and animals sit under it; the rifle's
/// mechanism well below; the buttons quiet; wind and music a bed under everything.
/// </summary>
public static class SoundLevels
{
    public static float Target(SoundClass kind) => kind switch
    {
        SoundClass.Shot => -9f,
        SoundClass.Echo => -19f,
        SoundClass.Hit => -15f,
        SoundClass.AnimalCall => -15f,
        SoundClass.Mechanism => -25f,
        SoundClass.DryFire => -28f,
        SoundClass.Zoom => -31f,
        SoundClass.Footstep => -33f,
        SoundClass.Bird => -27f,
        SoundClass.Wind => -31f,
        SoundClass.Click => -28f,
        SoundClass.Sting => -18f,
        SoundClass.MenuMusic => -21f,
        SoundClass.HuntMusic => -30f,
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
