using Wildscope.Animals;
using Wildscope.Mission;

namespace Wildscope.Game.Tests.Mission;

public class PlayerDeathTests
{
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
        Assert.False(AnimalMove_AttackAI.isRun && dies);
    }

    [Fact]
    public void After_death_further_attacks_change_nothing()
    {
        using var game = Play.Mission(1, 0);
        var player = game.Find("Player")!.AddComponent<Player_Die>(p => p.manager = game.Manager());
        game.Step();
        player.PlayerDie(200f);
        player.PlayerDie(1f);
        var failures = game.LogLines.Count(l => l.Text == "Analytics: deer_0");
        player.PlayerDie(1f);
        Assert.Equal(1, failures);
        Assert.Equal(1, game.LogLines.Count(l => l.Text == "Analytics: deer_0"));
    }
}
