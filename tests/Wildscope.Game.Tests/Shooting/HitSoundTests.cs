/*
 * Shoots a standing deer once with hit points high enough to survive and once with a single point,
 * and checks that the strike sound was started and still has a voice three frames after the hit is
 * counted, whether or not the deer fell.
 */
using Wildscope.Content;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class HitSoundTests
{
    [Theory]
    [InlineData(100_000, "a wounding shot")]
    [InlineData(1, "a kill shot")]
    public void Every_hit_is_heard_and_plays_on_after_the_animal_falls(int hp, string label)
    {
        using var game = Play.Hunt();
        var m = game.Manager();
        var deer = game.StandingDeer();
        deer.GetComponent<DamageManager>()!.hp = hp;

        game.UntilLoaded();
        game.AimAt(deer.BodyCentre());
        m.ShootButton();
        Assert.True(game.StepUntil(() => m.HitsThisMission == 1, 60), $"{label} should hit");
        game.Step(3);

        Assert.True(game.Heard.Contains(GunSounds.Hit.name), $"{label}: heard [{string.Join(", ", game.Heard)}]");
        // Still sounding a few frames on: a falling animal does not cut its strike short.
        Assert.Contains(game.Speaker.Voices, v => v.Clip.name == GunSounds.Hit.name);
    }
}
