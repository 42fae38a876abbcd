/*
 * Checks how buses, game time and position act on playing sources. Tests set up sources through
 * AudioTest, advance the runtime with Step, then read the result either from the recording Speaker
 * or, for muting, from samples rendered by a real MixingBackend. Changes to a mute, a time scale
 * or a transform are followed by a Step before the backend is read.
 */
using System.Numerics;

namespace Wildscope.Engine.Tests.Audio;

public class AudioBusTests : AudioTest
{
    [Fact]
    public void Muting_a_bus_silences_it_at_once_and_unmuting_brings_nothing_back_mid_clip()
    {
        var mixing = new MixingBackend();
        // Replaces the recorder installed by the base constructor, because this test measures
        // rendered samples and not recorded events.
        Engine.Audio.Use(mixing);
        var wind = Source("Wind", Tone(), loop: true);
        wind.bus = AudioBus.Ambience;
        var rifle = Source("Rifle");
        var button = Source("Button", Tone(), loop: true);
        button.bus = AudioBus.UI;
        wind.Play();
        button.Play();
        rifle.PlayOneShot(Tone());
        Step();
        Assert.True(Level(mixing) > 0.01f);

        AudioBuses.SetMuted(AudioBus.Ambience, true);
        AudioBuses.SetMuted(AudioBus.Effects, true);
        Step();
        rifle.PlayOneShot(Tone());
        // The one-shot fired while Effects is muted must not start, and the UI button, whose bus
        // was left alone, must still play.
        Assert.Equal((false, false, true), (wind.isPlaying, rifle.isPlaying, button.isPlaying));
        button.Stop();
        Step();
        // This block is rendered and dropped: a stopped voice fades out over some samples, so only
        // the block after it can be exactly zero.
        Level(mixing);
        Assert.Equal(0f, Level(mixing));

        AudioBuses.SetMuted(AudioBus.Ambience, false);
        AudioBuses.SetMuted(AudioBus.Effects, false);
        Step();
        // The wind loops, so silence here means unmuting did not restart or resume it.
        Assert.Equal(0f, Level(mixing));
        Assert.False(wind.isPlaying);
    }

    public static TheoryData<string, float, AudioBus, bool, float, float> TimeScales => new()
    {
        // label, time scale, bus, follows game time, seconds played in a second, rate
        { "world sound at normal speed", 1f, AudioBus.Effects, true, 1f, 1f },
        { "world sound while time stands still", 0f, AudioBus.Effects, true, 0f, 1f },
        { "ambience while time stands still", 0f, AudioBus.Ambience, true, 0f, 1f },
        { "world sound in slow motion", 0.2f, AudioBus.Effects, true, 0.5f, 0.5f },
        { "world sound at three quarters", 0.75f, AudioBus.Effects, true, 0.75f, 0.75f },
        { "a button while time stands still", 0f, AudioBus.UI, true, 1f, 1f },
        { "music in slow motion", 0.2f, AudioBus.Music, true, 1f, 1f },
        { "a rifle that keeps its own time", 0f, AudioBus.Effects, false, 1f, 1f },
    };

    /// <summary>
    /// At scale 0.2 a world sound is expected at rate 0.5, not 0.2, while 0.75 passes through
    /// unchanged. At scale 0 the source is paused and its rate stays 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(TimeScales))]
    public void World_sounds_stand_still_with_game_time_and_drop_in_slow_motion_while_the_rest_play_on(string label, float scale, AudioBus bus, bool follows, float played, float rate)
    {
        var source = Source("Source", Clip("Long", 10f));
        source.bus = bus;
        source.followsGameTime = follows;
        source.Play();
        Time.timeScale = scale;
        // Ten steps of 0.1 s make one second, so source.time reads directly as the share of a
        // second played.
        Step(10, dt: 0.1f);

        Assert.True(MathF.Abs(source.time - played) < 0.02f, $"{label}: played {source.time}");
        var voice = Assert.Single(Speaker.Voices);
        Assert.True(MathF.Abs(voice.Pitch - rate) < 1e-4f, $"{label}: rate {voice.Pitch}");
        // More pauses than resumes means the voice is still held at the end.
        var paused = Speaker.Events.Count(e => e.Kind == AudioEventKind.Pause) > Speaker.Events.Count(e => e.Kind == AudioEventKind.Resume);
        Assert.True(paused == (played == 0f), $"{label}: held {paused}");
    }

    [Fact]
    public void A_spatial_source_pans_and_fades_with_its_place_while_it_plays()
    {
        var ears = new GameObject("Ears") { tag = "MainCamera" };
        ears.AddComponent<Camera>();
        var growl = Source("Predator", Clip("Growl", 5f));
        growl.spatial = true;
        growl.transform.position = new Vector3(-20f, 0f, 0f);
        growl.Play();
        Step();
        var left = Assert.Single(Speaker.Voices).Place!.Value;

        growl.transform.position = new Vector3(0f, 0f, -5f);
        Step();
        var ahead = Assert.Single(Speaker.Voices).Place!.Value;
        // The source stays at −Z while the listener turns a quarter, which puts it fully to one
        // side; only the size of the pan is checked below.
        ears.transform.rotation = Rotation.Euler(0f, 90f, 0f);
        Step();
        var turned = Assert.Single(Speaker.Voices).Place!.Value;

        // Four times the reference distance away.
        Assert.Equal((-1f, MathF.Round(MathF.Pow(0.25f, SpatialModel.Rolloff), 3)), (MathF.Round(left.Pan, 3), MathF.Round(left.Gain, 3)));
        // Five metres is the reference distance itself, so the gain is full.
        Assert.Equal((0f, 1f), (MathF.Round(ahead.Pan, 3), MathF.Round(ahead.Gain, 3)));
        Assert.True(MathF.Abs(MathF.Abs(turned.Pan) - 1f) < 1e-3f, $"turned: {turned.Pan}");
    }

    private static AudioClip Tone() => new("Tone", Synth.Tone(441f, 2f, Waveform.Sine, 0.5f), Synth.SampleRate);

    private static float Level(MixingBackend mixing)
    {
        // Two interleaved channels of 4410 frames. Each call renders onward from the last, so
        // successive calls measure successive stretches of sound.
        var mix = new float[4410 * 2];
        mixing.Render(mix);
        return mix.Max(MathF.Abs);
    }
}
