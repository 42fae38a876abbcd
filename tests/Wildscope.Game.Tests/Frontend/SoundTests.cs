/*
 * Checks the components that tie an audio source to a stored setting: the sound and music
 * followers and the fade manager. Play.Built runs the given action to create the objects and seeds
 * the prefs, and the tests then toggle the object or step time and read the result.
 */
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

public class SoundTests
{
    [Theory]
    [InlineData("sound on", PrefKeys.Sound, 1, 2)]
    [InlineData("sound off", PrefKeys.Sound, 0, 0)]
    [InlineData("only 1 counts as on", PrefKeys.Sound, 2, 0)]
    [InlineData("music on", PrefKeys.Music, 1, 2)]
    [InlineData("music off", PrefKeys.Music, 0, 0)]
    public void A_follower_starts_its_source_at_every_activation_only_while_its_setting_reads_1(string label, string key, int setting, int plays)
    {
        // Assigned inside the build action, which has run by the time Play.Built returns.
        GameObject speaker = null!;
        using var game = Play.Built(
            () =>
            {
                speaker = new GameObject("Speaker");
                speaker.AddComponent<AudioSource>(s =>
                {
                    s.playOnAwake = false;
                    s.clip = Sounds.Click;
                });
                if (key == PrefKeys.Sound)
                {
                    speaker.AddComponent<soundController>();
                }
                else
                {
                    speaker.AddComponent<musicController>();
                }
            },
            new Seeds().Set(key, setting));
        // This is the second activation; the first came when the object was built. A setting of 1
        // therefore gives two plays, and 0 or 2 gives none.
        speaker.SetActive(false);
        speaker.SetActive(true);
        Assert.True(plays == game.Heard.Count(), label);
    }

    [Theory]
    [InlineData("a fade in", true, false, 1)]
    [InlineData("both asked: only the fade in", true, true, 1)]
    [InlineData("music off: no fade", true, false, 0)]
    public void A_fade_in_gains_its_speed_times_the_frame_every_delay_until_full(string label, bool fadeIn, bool fadeOut, int music)
    {
        AudioSource source = null!;
        using var game = Play.Built(
            () =>
            {
                var obj = new GameObject("Music");
                source = obj.AddComponent<AudioSource>(s =>
                {
                    s.playOnAwake = false;
                    s.volume = 0f;
                });
                obj.AddComponent<SoundFadeManager>(f =>
                {
                    f.FadeIn = fadeIn;
                    f.FadeOut = fadeOut;
                    f.FadeInSpeed = 1f;
                    f.FadeInDelay = 0.1f;
                });
            },
            new Seeds().Set(PrefKeys.Music, music));
        const float step = 1f / 60f;
        game.Step();
        // One frame at speed 1 adds 1/60, about 0.0167, to a volume that began at 0.
        Assert.Equal(music == 1 ? step : 0f, source.volume, 4);
        // With a delay of 0.1 seconds, one second adds about ten gains to the first. The bounds
        // accept 10 or 11 in all, which allows for frame rounding.
        game.StepSeconds(1f);
        // One step at the start and one per tenth of a second after it.
        Assert.True(music == 0 ? source.volume == 0f : source.volume is > 9.5f * step and < 11.5f * step, label);
        // Sixty gains fill the volume in about six seconds, so this goes far past full. It shows
        // that the volume stops at exactly 1 and that a fade out asked for as well does not lower
        // it.
        game.StepSeconds(70f);
        Assert.Equal(music == 1 ? 1f : 0f, source.volume);
    }
}
