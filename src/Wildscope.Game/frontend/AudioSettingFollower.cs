using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Frontend;

/// <summary>
/// Makes its object's audio source follow one switch: each time the object becomes active the
/// source is bound and started from the beginning when the switch is on, and left silent otherwise.
/// While active it hears every change of the switch: on starts the source, off stops it. It also
/// pauses every source of the scene and resumes its own.
/// </summary>
public abstract class AudioSettingFollower : Behaviour
{
    private AudioSource? audioSource;
    private AudioSource[] allAudioSources = [];

    /// <summary>The switch this kind of sound follows.</summary>
    protected abstract ToggleSetting Setting { get; }

    /// <summary>The bus its source is moved to when bound; null leaves the source's own.</summary>
    protected virtual AudioBus? Bus => null;

    protected override void OnEnable()
    {
        Setting.Changed += Follow;
        if (Setting.Value)
        {
            Bind()?.Play();
        }
    }

    protected override void OnDisable() => Setting.Changed -= Follow;

    private void Follow()
    {
        if (!Setting.Value)
        {
            audioSource?.Stop();
        }
        else if (Bind() is { isPlaying: false } source)
        {
            source.Play();
        }
    }

    private AudioSource? Bind()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource != null && Bus is { } bus)
        {
            audioSource.bus = bus;
        }
        return audioSource;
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
    /// source was bound because the switch was off.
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
