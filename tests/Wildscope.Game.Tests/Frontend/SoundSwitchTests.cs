/*
 * Checks that switching sound off cuts a looping source, a one-shot and a menu click while the
 * music plays on. The playing voices of the speaker are compared by clip name before and after
 * each switch.
 */
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

public class SoundSwitchTests
{
    [Fact]
    public void Switching_sound_off_silences_every_effect_at_once_and_on_brings_none_back()
    {
        using var game = Play.Menu();
        var wind = new GameObject("Wind").AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.loop = true;
            s.bus = AudioBus.Ambience;
            s.clip = Sounds.Ambience;
        });
        var rifle = new GameObject("Rifle").AddComponent<AudioSource>(s => s.playOnAwake = false);
        wind.Play();
        rifle.PlayOneShot(GunSounds.ShotFor(0));
        game.MainMenu().ButtonClick();
        Assert.Contains(game.Speaker.Voices, v => v.Clip.name == "MenuMusic");

        game.MainMenu().Sound!.isOn = false;
        Assert.Equal(0, game.GetInt(PrefKeys.Sound));
        game.Step();
        Assert.Equal(["MenuMusic"], game.Speaker.Voices.Select(v => v.Clip.name));

        game.MainMenu().Sound!.isOn = true;
        // Ten frames give the looping wind time to return if switching on restarted it. Only a new
        // click may sound again.
        game.Step(10);
        Assert.False(wind.isPlaying || rifle.isPlaying);
        game.MainMenu().ButtonClick();
        Assert.Equal(["MenuMusic", "Click"], game.Speaker.Voices.Select(v => v.Clip.name));
    }
}
