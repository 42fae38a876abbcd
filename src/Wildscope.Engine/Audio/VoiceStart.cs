namespace Wildscope.Engine;

/// <summary>
/// How a backend should start a voice: the clip, volume 0..1, pitch (playback rate), looping, start
/// offset in seconds, who plays it, its bus, where it sits (beside the ears when not given) and how many seconds it waits before sounding.
/// </summary>
public readonly record struct VoiceStart(
    AudioClip Clip,
    float Volume,
    float Pitch,
    bool Loop,
    float StartTime,
    string Source,
    bool OneShot,
    AudioBus Bus = AudioBus.Effects,
    VoicePlace? Place = null,
    float Delay = 0f);
