namespace Wildscope.Engine;

/// <summary>How a backend should start a voice: the clip, volume 0..1, pitch (playback rate), looping, start offset in seconds, and who plays it.</summary>
public readonly record struct VoiceStart(AudioClip Clip, float Volume, float Pitch, bool Loop, float StartTime, string Source, bool OneShot);
