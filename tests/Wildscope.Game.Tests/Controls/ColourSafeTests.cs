/*
 * Damages the player by a given amount and compares the health label's whole text, which shows the
 * remaining health rounded: 62.4 damage leaves 37.6, shown as 38.
 */
using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Game.Tests.Controls;

/// <summary>Signals that colour alone would carry also say it in words.</summary>
public class ColourSafeTests
{
    [Theory]
    [InlineData(0f, "HEALTH 100 %")]
    [InlineData(25f, "HEALTH 75 %")]
    [InlineData(62.4f, "HEALTH 38 %")]
    public void The_health_bar_reads_as_a_number_too(float damage, string expected)
    {
        using var game = Play.Hunt();
        // Without damage, the label's starting text is tested.
        if (damage > 0f)
        {
            game.Get<Player_Die>("Player")!.PlayerDie(damage);
        }
        game.Step();
        Assert.Equal(expected, GameObject.Find("HealthLabel")!.GetComponent<Text>()!.text);
    }
}
