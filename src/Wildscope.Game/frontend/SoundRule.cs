using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Frontend;

/// <summary>The game's rule for its effects: they play only while "Sound" is on.</summary>
public static class SoundRule
{
    /// <summary>Plays the source's clip when sound effects are on.</summary>
    public static void PlayEffect(AudioSource? source)
    {
        if (GameSettings.sound)
        {
            source?.Play();
        }
    }
}
