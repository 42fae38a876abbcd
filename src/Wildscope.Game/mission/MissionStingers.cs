using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Mission;

/// <summary>
/// The mission's two end sounds, played while sound is on. The mission plays them at its own
/// moments (the completion's banner, the failure's second, the time-over), not at the hunt's end.
/// </summary>
public sealed class MissionStingers
{
    public AudioSource? Completed { get; set; }

    public AudioSource? Failed { get; set; }

    public void PlayCompleted() => PlayIfSoundOn(Completed);

    public void PlayFailed() => PlayIfSoundOn(Failed);

    private static void PlayIfSoundOn(AudioSource? source)
    {
        if (source != null && GameSettings.sound)
        {
            source.Play();
        }
    }
}
