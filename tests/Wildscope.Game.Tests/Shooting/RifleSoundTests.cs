/*
 * Checks that rifle sounds obey the sound setting and that the echo delay grows with distance. The
 * setting is seeded before the game starts, then Act drives the rifle through whatever action
 * produces the named sound, and the test looks for that name among the sounds heard.
 */
using Wildscope.Automation;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class RifleSoundTests
{
    public static TheoryData<string, int> Sounds()
    {
        var rows = new TheoryData<string, int>();
        // Eight names with two settings each give 16 cases; a new name also needs a matching
        // action in Act, or it falls to the plain shot.
        foreach (var sound in new[] { "Shot0", "Echo0", "BoltStart", "BoltEnd", "ReloadStart", "ReloadEnd", "DryFire", "Zoom" })
        {
            rows.Add(sound, 1);
            rows.Add(sound, 0);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_rifle_sound_follows_the_sound_setting(string sound, int setting)
    {
        using var game = Play.Rig(new Seeds().Sound(setting));
        var rifle = game.Rifle();
        Act(game, rifle, sound);

        // Comparing two booleans covers both directions: setting 1 requires the sound, setting 0
        // requires its absence.
        Assert.True(game.Heard.Contains(sound) == (setting == 1), $"{sound} with \"Sound\" {setting}: heard [{string.Join(", ", game.Heard)}]");
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(300f)]
    public void The_valley_answers_a_shot_later_the_farther_its_sides(float metres)
    {
        using var game = Play.Rig();
        game.Rifle().EchoDistance = metres;
        game.GunHandle().Shoot();

        var echo = Assert.Single(game.Speaker.Voices, v => v.Clip.name == "Echo0");
        // The sound travels out and back, so sides at 60 metres mean a 120 metre path divided by
        // the speed of sound.
        Assert.Equal(2f * metres / Gun.SpeedOfSound, echo.Delay, 3);
    }

    private static void Act(HeadlessGame game, GunMecanim rifle, string sound)
    {
        switch (sound)
        {
            case "BoltStart" or "BoltEnd":
                game.GunHandle().Shoot();
                game.StepUntil(() => rifle.gunState == Gun.Idle && rifle.AmmoIn == 1, 240);
                break;
            case "ReloadStart" or "ReloadEnd":
                rifle.AmmoPack = 10;
                rifle.Reload();
                game.StepUntil(() => rifle.gunState == Gun.Idle && rifle.AmmoIn == 0 && rifle.Clip > 0, 600);
                break;
            // Magazine, chamber and reserve are all emptied, so the press has nothing to fire and
            // nothing to reload from.
            case "DryFire":
                (rifle.Clip, rifle.AmmoIn, rifle.AmmoPack) = (0, 0, 0);
                game.GunHandle().Shoot();
                break;
            case "Zoom":
                game.GunHandle().ZoomToggle();
                break;
            default:
                game.GunHandle().Shoot();
                break;
        }
        game.Step();
    }
}
