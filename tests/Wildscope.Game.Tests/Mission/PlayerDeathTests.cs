/*
 * Checks that the hunter dies in two stages: the attack that empties his health only brings him
 * down, and the next one kills him and opens the failure panel. Two tests add Player_Die to a bare
 * mission and call PlayerDie directly, to look at the numbers and the log. The other two use a
 * full hunt, where elapsed time, the view and the rifle matter. If no further attack comes, the
 * fallen hunter still dies after a wait.
 */
using System.Numerics;
using Wildscope.Animals;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Mission;

public class PlayerDeathTests
{
    /// <summary>
    /// Health starts at 100 and is not held at zero: 100 - 150 leaves -50. The killing attack takes
    /// nothing more off, so the second row ends at -50, not -51, and the first at 0, not -25.
    /// </summary>
    [Theory]
    [InlineData("four bites empty the bar, the fifth kills", new[] { 25f, 25f, 25f, 25f, 25f }, 0f, true)]
    [InlineData("one huge bite leaves -50, the next kills", new[] { 150f, 1f }, -50f, true)]
    [InlineData("harmless bites never kill", new[] { 0f, 0f, 0f, 0f, 0f, 0f }, 100f, false)]
    public void Health_runs_out_first_and_the_next_attack_kills(string label, float[] bites, float health, bool dies)
    {
        using var game = Play.Mission(1, 0);
        var player = game.Find("Player")!.AddComponent<Player_Die>(p => p.manager = game.Manager());
        game.Step();
        foreach (var bite in bites)
        {
            player.PlayerDie(bite);
        }
        Assert.True(dies == player.isDie, label);
        Assert.Equal(health, player.health);
        Assert.Equal(dies, game.Manager().TimeOverPanel!.activeSelf);
        // Binds only the rows that die; for the harmless one the condition is false whatever the
        // static flag holds.
        Assert.False(AnimalMove_AttackAI.isRun && dies);
    }

    [Fact]
    public void A_fallen_hunter_no_attacker_comes_back_to_is_killed_all_the_same()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(0));
        var player = game.Get<Player_Die>("Player")!;

        player.PlayerDie(100f);
        game.StepSeconds(3f);
        Assert.False(game.Manager().TimeOverPanel!.activeSelf, "the last bite may still come");
        // Seven seconds have now passed since the bite, so the wait must end somewhere between
        // three and seven.
        game.StepSeconds(4f);

        Assert.True(player.isDie);
        Assert.True(game.Manager().TimeOverPanel!.activeSelf);
    }

    [Fact]
    public void The_bite_that_empties_the_bar_brings_the_scoped_hunter_down_and_the_next_one_opens_the_failure_panel()
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(0));
        var player = game.Get<Player_Die>("Player")!;
        var look = game.HuntLook().transform;
        var rifle = game.Rifle();
        game.ScopeIn();
        // Taken after scoping in, so the move into the scope does not count as falling.
        var standing = look.position;

        // Leaves 40 of 100; the second bite of 60 then takes health to -20 and brings the hunter
        // down.
        player.PlayerDie(60f);
        game.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(standing, look.position) < 0.01f, "a bite that leaves health keeps the hunter up");
        Assert.True(game.Get<FPSInputController>("Player")!.isZoom);

        player.PlayerDie(60f);
        // Long enough for the fall, yet short of the wait after which a fallen hunter dies
        // unaided.
        game.StepSeconds(2f);
        Assert.False(game.Get<FPSInputController>("Player")!.isZoom, "the scope comes down");
        Assert.False(rifle.Active, "the rifle is out of the hands");
        Assert.InRange(standing.Y - look.position.Y, 0.8f, 1.3f);
        // A dot product under 0.5 means the view's up axis leans more than 60 degrees from
        // vertical.
        Assert.True(Vector3.Dot(look.up, Vector3.UnitY) < 0.5f, "the view lies rolled over on its side");
        Assert.False(game.Manager().TimeOverPanel!.activeSelf, "the failure panel waits for the last bite");
        // The counter is static, so the test compares it with its value just before the press.
        var shots = Gun.ShotsFired;
        game.Manager().ShootButton();
        game.Step();
        Assert.Equal(shots, Gun.ShotsFired);

        player.PlayerDie(1f);
        Assert.True(player.isDie);
        Assert.True(game.Manager().TimeOverPanel!.activeSelf);
    }

    [Fact]
    public void After_death_further_attacks_change_nothing()
    {
        using var game = Play.Mission(1, 0);
        var player = game.Find("Player")!.AddComponent<Player_Die>(p => p.manager = game.Manager());
        game.Step();
        player.PlayerDie(200f);
        player.PlayerDie(1f);
        // Counted before the extra attack and again after it: the first count shows the death was
        // logged once, the second that nothing was added.
        var failures = game.LogLines.Count(l => l.Text == "Analytics: deer_0");
        player.PlayerDie(1f);
        Assert.Equal(1, failures);
        Assert.Equal(1, game.LogLines.Count(l => l.Text == "Analytics: deer_0"));
    }
}
