using System.Collections;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Frontend;

/// <summary>
/// Fades its object's music source in or out in small steps: each step moves the volume by the
/// speed times the frame's duration, then waits the delay in game time. It starts a fade of its
/// own only while "Music" is on.
/// </summary>
public sealed class SoundFadeManager : Behaviour
{
    private AudioSource? audioSource;

    public bool FadeIn;
    public bool FadeOut;
    public float FadeInSpeed = 1f;
    public float FadeOutSpeed = 1f;
    public float FadeInDelay = 0.1f;
    public float FadeOutDelay = 0.1f;

    protected override void Start()
    {
        if (!GameSettings.music)
        {
            return;
        }
        audioSource = GetComponent<AudioSource>();
        if (FadeIn)
        {
            SoundFadeIn();
        }
        else if (FadeOut)
        {
            SoundFadeOut();
        }
    }

    public void SoundFadeIn()
    {
        if (audioSource != null)
        {
            StartRoutine(FadeInSteps(audioSource));
        }
    }

    public void SoundFadeOut()
    {
        if (audioSource != null)
        {
            StartRoutine(FadeOutSteps(audioSource));
        }
    }

    private IEnumerator FadeInSteps(AudioSource source)
    {
        while (source.volume < 1f)
        {
            source.volume += FadeInSpeed * Time.deltaTime;
            yield return Wait.Seconds(FadeInDelay);
        }
    }

    private IEnumerator FadeOutSteps(AudioSource source)
    {
        while (source.volume > 0f)
        {
            source.volume -= FadeOutSpeed * Time.deltaTime;
            yield return Wait.Seconds(FadeOutDelay);
        }
    }
}
