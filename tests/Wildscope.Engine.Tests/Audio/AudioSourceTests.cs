/*
 * Checks how a sound source moves between playing, paused and stopped, and how its volume, pitch
 * and position reach the voices that sound. The clips are silent, because the tests look at the
 * source's own state and at the recorder's voices and events instead of at samples. Frames of a
 * fixed length are stepped between calls, so the expected positions are simple sums of frame time
 * and pitch.
 */
namespace Wildscope.Engine.Tests.Audio;

public class AudioSourceTests : AudioTest
{
    [Fact]
    public void Play_pause_unpause_and_stop_move_the_state_and_the_position_together()
    {
        var source = Source("Radio", Clip("Song", 2f));
        var states = new List<(bool Playing, float Time)>();
        // Runs n frames of 0.1 s, then notes the state; rounding hides the small float error that
        // builds up from adding frame times.
        void Frames(int n)
        {
            Step(n, dt: 0.1f);
            states.Add((source.isPlaying, MathF.Round(source.time, 3)));
        }

        source.Play();
        Frames(5);
        source.Pause();
        Frames(5);
        source.UnPause();
        Frames(2);
        // Play on a source that is already playing starts it over: one frame later it stands at
        // 0.1, not 0.8, and the recorder sees a Stop followed by a Play.
        source.Play();
        Frames(1);
        source.Stop();
        Frames(1);
        // Stop has also ended any pause, so UnPause has nothing to resume and adds no event.
        source.UnPause();
        Frames(1);

        Assert.Equal([(true, 0.5f), (false, 0.5f), (true, 0.7f), (true, 0.1f), (false, 0f), (false, 0f)], states);
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Pause, AudioEventKind.Resume, AudioEventKind.Stop, AudioEventKind.Play, AudioEventKind.Stop], Kinds());
    }

    [Fact]
    public void Play_on_a_paused_source_resumes_it()
    {
        var source = Source("Radio", Clip("Song", 2f));
        source.Play();
        Step(3, dt: 0.1f);
        source.Pause();
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(0.3f, source.time, 3);
        Assert.Equal(AudioEventKind.Resume, Kinds()[^1]);
    }

    [Fact]
    public void Interface_sound_runs_in_real_time_at_its_pitch_and_a_clip_that_runs_out_stops_but_a_loop_wraps()
    {
        // With game time standing still, progress can come only from the interface bus running on
        // real time.
        Time.timeScale = 0f;
        var once = Source("Once", Clip("Shot", 0.5f));
        var looped = Source("Ambience", Clip("Wind", 0.5f), loop: true);
        once.bus = looped.bus = AudioBus.UI;
        looped.pitch = 2f;
        once.Play();
        looped.Play();

        // At pitch 2 the loop has covered 4 * 0.1 * 2 = 0.8 s, which wraps in a 0.5 s clip to 0.3.
        Step(4, dt: 0.1f);
        Assert.Equal((true, 0.4f), (once.isPlaying, MathF.Round(once.time, 3)));
        Assert.Equal(0.3f, looped.time, 3);
        // Six frames make 0.6 s, past the end of the 0.5 s clip, so that source stops and goes
        // back to 0. The loop has covered 1.2 s and wraps to 0.2.
        Step(2, dt: 0.1f);

        Assert.Equal((false, 0f), (once.isPlaying, once.time));
        Assert.True(looped.isPlaying);
        Assert.Equal(0.2f, looped.time, 3);
        Assert.Single(Speaker.Voices);
    }

    [Fact]
    public void One_shots_overlap_each_at_its_own_volume_and_stop_stops_them_all()
    {
        var source = Source("Rifle");
        source.volume = 0.5f;
        source.PlayOneShot(Clip("Bang", 1f));
        Step(dt: 0.1f);
        source.PlayOneShot(Clip("Bolt", 0.2f), 0.5f);

        // The call's volume multiplies the source's: 0.5 * 1 for Bang and 0.5 * 0.5 = 0.25 for
        // Bolt.
        Assert.Equal([("Bang", 0.5f), ("Bolt", 0.25f)], Speaker.Voices.Select(v => (v.Clip.name, v.Volume)));
        // Bolt lasts 0.2 s and is over after these frames, while Bang has used 0.4 s of its one
        // second.
        Step(3, dt: 0.1f);
        Assert.Equal(["Bang"], Speaker.Voices.Select(v => v.Clip.name));
        Assert.True(source.isPlaying);
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Empty(Speaker.Voices);
    }

    [Fact]
    public void Volume_and_pitch_are_clamped_and_reach_what_is_sounding_at_once()
    {
        var source = Source("Engine", Clip("Hum", 5f), loop: true);
        source.Play();
        source.volume = 3f;
        source.pitch = 0.2f;
        Assert.Equal((1f, 0.2f), (Speaker.Voices.Single().Volume, Speaker.Voices.Single().Pitch));
        source.volume = -1f;
        source.pitch = 100f;
        // NaN must be ignored: the pitch stays at the maximum that the line before left.
        source.pitch = float.NaN;
        Assert.Equal((0f, AudioSource.MaxPitch), (source.volume, source.pitch));
        Assert.Equal((0f, AudioSource.MaxPitch), (Speaker.Voices.Single().Volume, Speaker.Voices.Single().Pitch));
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_hiding_the_object_stops_it()
    {
        var holder = new GameObject("Music");
        // The object is switched off before the source is added, so play-on-awake waits for the
        // activation below.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>(s => s.clip = Clip("Theme", 10f));
        Assert.Empty(Speaker.Events);

        holder.SetActive(true);
        Assert.True(source.isPlaying);
        holder.SetActive(false);
        Assert.False(source.isPlaying);
        // A source on a hidden object refuses to play, and the event list shows no second Play.
        source.Play();
        Assert.False(source.isPlaying);
        Assert.Equal(["Play", "Stop"], Speaker.Events.Select(e => e.Kind.ToString()));
    }

    [Fact]
    public void A_one_shot_without_a_clip_is_logged_and_changes_nothing()
    {
        var source = Source("Rifle");
        source.PlayOneShot(null);
        Assert.False(source.isPlaying);
        Assert.Equal(["Rifle: PlayOneShot was given no clip"], Errors());
    }
}
