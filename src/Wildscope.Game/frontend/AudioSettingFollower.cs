using Wildscope.Engine;

namespace Wildscope.Frontend;

/// <summary>
/// Makes its object's audio source follow one stored setting: each time the object becomes active
/// the source is bound and started from the beginning when the setting reads exactly 1, and left
/// silent otherwise. It also pauses every source of the scene and resumes its own.
/// </summary>
public abstract class AudioSettingFollower : Behaviour
{
    private AudioSource? audioSource;
    private AudioSource[] allAudioSources = [];

    /// <summary>The preference key that switches this kind of sound.</summary>
    protected abstract string SettingKey { get; }

    /// <summary>The bus its source is moved to when bound; null leaves the source's own.</summary>
    protected virtual AudioBus? Bus => null;

    protected override void OnEnable()
    {
        if (Prefs.GetInt(SettingKey) != 1)
        {
            return;
        }
        audioSource = GetComponent<AudioSource>();
        if (audioSource != null && Bus is { } bus)
        {
            audioSource.bus = bus;
        }
        audioSource?.Play();
    }

    /// <summary>Stops every audio source on an active object of the loaded scenes.</summary>
    protected void StopEverySource()
    {
        allAudioSources = GameObject.FindObjectsOfType<AudioSource>();
        foreach (var source in allAudioSources)
        {
            source.Stop();
        }
        Log.Debug("Audio Pause");
    }

    /// <summary>
    /// Brings back the bound source: a paused one goes on where it was, a stopped one (the pause
    /// stops them) starts again, so a loop is not lost for the rest of the scene. Nothing when no
    /// source was bound because the setting was off.
    /// </summary>
    protected void ResumeOwnSource()
    {
        if (audioSource == null)
        {
            return;
        }
        if (!audioSource.isPlaying)
        {
            audioSource.Play();
        }
        Log.Debug("Audio Resume");
    }
}
