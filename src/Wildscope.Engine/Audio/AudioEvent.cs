namespace Wildscope.Engine;

/// <summary>One request the headless backend heard: what, which clip, from which object, at what volume and pitch, in which frame.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, string Clip, string Source, float Volume, float Pitch, bool Loop, int Frame);
