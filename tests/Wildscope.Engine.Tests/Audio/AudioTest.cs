namespace Wildscope.Engine.Tests.Audio;

/// <summary>A fresh runtime whose sound goes to a recorder.</summary>
public abstract class AudioTest : EngineTest
{
    protected AudioTest() => Speaker = Engine.Audio.UseHeadless();

    protected HeadlessAudioBackend Speaker { get; }

    /// <summary>A silent clip of a length in seconds at 1000 samples per second.</summary>
    protected static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    protected static AudioSource Source(string name, AudioClip? clip = null, bool loop = false) =>
        new GameObject(name).AddComponent<AudioSource>(s =>
        {
            s.clip = clip;
            s.loop = loop;
            s.playOnAwake = false;
        });

    protected AudioEventKind[] Kinds() => [.. Speaker.Events.Select(e => e.Kind)];
}
