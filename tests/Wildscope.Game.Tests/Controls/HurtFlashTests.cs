/*
 * Checks the red screen edge that answers a bite, first in a running hunt and then in the edge
 * texture itself. The theory bites the player through its damage method, then reads the flash's
 * strength, the overlay commands drawn with the shared edge texture, and the health label. The
 * other test samples that texture's pixels and starts no game.
 */
using Wildscope.Content;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Game.Tests.Controls;

public class HurtFlashTests
{
    [Theory]
    [InlineData("a light bite: a flash that fades", new[] { 20f }, "HEALTH 80 %", false)]
    [InlineData("bitten low: the flash, then a pulse that stays, and the warning", new[] { 40f, 35f }, "HEALTH 25 % LOW", true)]
    [InlineData("the bar emptied: the pulse and the warning to the end", new[] { 60f, 60f }, "HEALTH 0 % LOW", true)]
    public void A_bite_reddens_the_screens_edges_and_low_health_keeps_them_pulsing(string label, float[] bites, string readout, bool stays)
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(0));
        var player = game.Get<Player_Die>("Player")!;
        var flash = GameObject.FindObjectOfType<HurtFlash>()!;
        var caption = game.Get<Text>("HealthLabel")!;
        game.Step();
        Assert.Equal(0f, flash.strength);
        Assert.DoesNotContain(game.OverlayCommands, c => c.Texture == HurtFlash.Edge);

        // Bites add up from 100: 40 then 35 leave 25, and 60 twice reads 0, not -20.
        foreach (var bite in bites)
        {
            player.PlayerDie(bite);
            game.Step(2);
        }
        Assert.True(flash.strength > 0.9f, $"{label}: a flash at the bite");
        Assert.Contains(game.OverlayCommands, c => c.Texture == HurtFlash.Edge && c.Rect.width == Screen.width && c.Rect.height == Screen.height);
        Assert.Equal(readout, caption.text);

        // Half a second past the flash's length, strength above zero can only be the low-health
        // pulse, which is what stays expects.
        game.StepSeconds(HurtFlash.FlashSeconds + 0.5f);
        Assert.True(stays == flash.strength > 0f, $"{label}: {flash.strength} after the flash");
        Assert.True(stays == game.OverlayCommands.Any(c => c.Texture == HurtFlash.Edge), $"{label}: the edges drawn after the flash");
    }

    [Fact]
    public void The_edge_is_red_at_the_rim_and_clear_over_the_middle()
    {
        var edge = HurtFlash.Edge;
        Assert.Equal(0f, edge.GetPixel(edge.width / 2, edge.height / 2).a);
        // A quarter of the height lies halfway from centre to rim, so the clear area must reach at
        // least that far.
        Assert.Equal(0f, edge.GetPixel(edge.width / 2, edge.height / 4).a);
        Assert.True(edge.GetPixel(0, edge.height / 2).a > 0.5f);
        Assert.True(edge.GetPixel(0, 0).a > 0.5f);
        Assert.True(edge.GetPixel(0, 0).r > 0.5f && edge.GetPixel(0, 0).g < 0.1f);
    }
}
