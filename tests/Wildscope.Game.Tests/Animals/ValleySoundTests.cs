/*
 * Checks two sounds of the valley by stepping a small scene and reading back what its audio
 * reports: bird calls placed around the listener, and hunt music whose volume follows a predator's
 * charge. Each test builds its objects inside Play.Built, steps the game, and judges samples taken
 * on the way by the limits that ValleyBirds and HuntMusicSwell publish.
 */
using Wildscope.Animals;
using Wildscope.Content;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Animals;

public class ValleySoundTests
{
    [Theory]
    [InlineData("sound on", 1, 1f, true)]
    [InlineData("sound off", 0, 1f, false)]
    [InlineData("time standing still", 1, 0f, false)]
    public void Birds_call_from_all_around_the_player_at_a_distance(string label, int sound, float timeScale, bool calls)
    {
        using var game = Play.Built(
            () =>
            {
                new GameObject("Ears") { tag = "MainCamera" }.AddComponent<Camera>();
                new GameObject("Valley").AddComponent<ValleyBirds>(b => b.calls = [.. Sounds.Birds]);
            },
            new Seeds().Sound(sound));
        // Set before the loop, so all 600 frames of 0.1 s, a minute in total, run at this scale.
        Time.timeScale = timeScale;
        var pans = new List<float>();
        var distances = new List<float>();
        for (var frame = 0; frame < 600; frame++)
        {
            game.Step(dt: 0.1f);
            // A voice still playing in a later frame is sampled again, so calls are counted from
            // game.Heard and not from these lists.
            foreach (var voice in game.Speaker.Voices.Where(v => v.Clip.name.StartsWith("Bird")))
            {
                pans.Add(voice.Place!.Value.Pan);
                // Turns gain back into distance, taking gain to be 10 / distance: a gain of 0.25
                // reads as 40.
                distances.Add(10f / voice.Place.Value.Gain);
            }
        }

        var heard = game.Heard.Count(h => h.StartsWith("Bird"));
        Assert.True(calls ? heard >= 6 : heard == 0, $"{label}: {heard} calls");
        if (calls)
        {
            Assert.True(pans.Min() < -0.3f && pans.Max() > 0.3f, $"{label}: pans from {pans.Min()} to {pans.Max()}");
            Assert.All(distances, d => Assert.InRange(d, ValleyBirds.Nearest * 0.9f, ValleyBirds.Farthest * 1.2f));
            Assert.True(game.Heard.Where(h => h.StartsWith("Bird")).Distinct().Count() >= 3, $"{label}: the same few calls");
        }
    }

    [Fact]
    public void The_hunt_music_is_a_quiet_bed_that_rises_while_a_predator_charges()
    {
        PredatorAttack lion = null!;
        AudioSource music = null!;
        using var game = Play.Built(() =>
        {
            var bed = new GameObject("HuntMusic");
            music = bed.AddComponent<AudioSource>(s =>
            {
                s.playOnAwake = false;
                s.bus = AudioBus.Music;
                s.clip = Sounds.HuntMusic;
            });
            bed.AddComponent<HuntMusicSwell>();
            lion = new GameObject("Lion").AddComponent<PredatorAttack>();
        });
        game.StepSeconds(2f);
        var calm = music.volume;
        lion.isCharging = true;
        game.StepSeconds(6f);
        var charged = music.volume;
        lion.isCharging = false;
        game.StepSeconds(8f);

        Assert.InRange(calm, HuntMusicSwell.Bed - 0.01f, HuntMusicSwell.Bed + 0.01f);
        Assert.True(charged > 0.95f * HuntMusicSwell.Charged, $"charged {charged}");
        // The upper margin is 0.05 here against 0.01 for the calm reading, so a fall not quite
        // finished after 8 s still passes.
        Assert.InRange(music.volume, HuntMusicSwell.Bed - 0.01f, HuntMusicSwell.Bed + 0.05f);
    }
}
