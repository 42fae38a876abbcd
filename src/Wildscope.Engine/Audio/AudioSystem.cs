namespace Wildscope.Engine;

/// <summary>
/// The sources of one runtime that have voices: after LateUpdate each frame it moves their play
/// positions on by real time × pitch (sound is not slowed by the time scale), ends clips that ran
/// out, and lets the backend feed its streams.
/// </summary>
public sealed class AudioSystem : ILateFrameSystem
{
    private readonly List<AudioSource> _sounding = [];

    public static AudioSystem Current => Runtime.Current.System<AudioSystem>();

    public void LateFrame()
    {
        Audio.backend.Update();
        var dt = Time.unscaledDeltaTime;
        for (var i = _sounding.Count - 1; i >= 0; i--)
        {
            if (!_sounding[i].Advance(dt))
            {
                _sounding.RemoveAt(i);
            }
        }
    }

    internal void Track(AudioSource source)
    {
        if (!_sounding.Contains(source))
        {
            _sounding.Add(source);
        }
    }

    internal void StopAll()
    {
        foreach (var source in _sounding.ToArray())
        {
            source.Stop();
        }
        _sounding.Clear();
    }
}
