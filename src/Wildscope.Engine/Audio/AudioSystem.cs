namespace Wildscope.Engine;

/// <summary>
/// The sources of one runtime that have voices: after LateUpdate each frame it puts the ears where
/// the main camera is, stops what plays on a bus that was muted, lets every source follow game time
/// and its place, moves their play positions on by real time × pitch, ends clips that ran out, and
/// lets the backend hand its changes on.
/// </summary>
public sealed class AudioSystem : ILateFrameSystem, IRunEndSystem
{
    // Room for a busy scene up front (many voices, effects, wind and music): growing the list
    // the first time more sources sound together would allocate in the middle of play.
    private readonly List<AudioSource> _sounding = new(64);

    public static AudioSystem Current => Runtime.Current.System<AudioSystem>();

    public void LateFrame()
    {
        AudioBuses.ReadSwitch();
        AudioListener.Follow(Camera.main);
        var dt = Time.unscaledDeltaTime;
        for (var i = _sounding.Count - 1; i >= 0; i--)
        {
            var source = _sounding[i];
            if (AudioBuses.IsMuted(source.bus))
            {
                source.Stop();
                _sounding.RemoveAt(i);
                continue;
            }
            source.Follow();
            if (!source.Advance(dt))
            {
                _sounding.RemoveAt(i);
            }
        }
        Audio.backend.Update();
    }

    internal void Track(AudioSource source)
    {
        if (!_sounding.Contains(source))
        {
            _sounding.Add(source);
        }
    }

    /// <summary>Its runtime is thrown away: what it was playing stops, so nothing of one run sounds on in the next.</summary>
    public void RunEnded()
    {
        foreach (var source in _sounding.ToArray())
        {
            source.Stop();
        }
        _sounding.Clear();
    }
}
