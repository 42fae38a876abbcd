/*
 * Checks that two mission panels fit themselves to their content: the refill offer to the player's
 * cash, and the completion panel to whether there are kills to list. The offer is opened in a
 * running hunt and its text and button colours are read. The completion panel is started from two
 * prepared screens, which Layout measures one after the other for comparison.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Game.Tests.Mission;

/// <summary>How the mission's panels lay themselves out for what they have to say.</summary>
public class ResultPanelLayoutTests
{
    /// <summary>
    /// A refill costs 1000, so 400 leaves 600 missing and 999 leaves 1, while exactly 1000 is
    /// enough and turns yes into the main answer.
    /// </summary>
    [Theory]
    [InlineData(400, "you are 600 short", "RefillNo")]
    [InlineData(999, "you are 1 short", "RefillNo")]
    [InlineData(1000, "Buy one?", "RefillYes")]
    public void The_refill_offer_makes_the_answer_the_cash_allows_the_main_one_and_says_what_is_missing(int cash, string said, string main)
    {
        using var game = Play.Hunt(new Seeds().Cash(cash));
        game.Manager().BuyBullets();
        game.Step();

        Assert.Contains(said, game.Find("BulletsBuyPanel/Card/Offer")!.GetComponent<Text>()!.text);
        foreach (var answer in new[] { "RefillYes", "RefillNo" })
        {
            var (fill, ink) = UiTheme.Colors(answer == main ? ButtonStyle.Primary : ButtonStyle.Ghost);
            Assert.Equal(fill, game.Find(answer)!.GetComponent<Image>()!.color);
            Assert.Equal(ink, game.Find(answer)!.GetComponentInChildren<Text>()!.color);
        }
    }

    [Fact]
    public void With_no_kills_the_completion_panel_closes_up_over_the_kill_list()
    {
        var withKills = Layout("Hunt.CompleteKills");
        var without = Layout("Hunt.Complete");

        Assert.True(withKills.Listed);
        Assert.False(without.Listed);
        Assert.True(without.Card.height < withKills.Card.height - 150f, $"the card is {without.Card.height} px tall without kills and {withKills.Card.height} px with them");
        // Screen y grows downwards here, so the button's top minus the figures' bottom is the gap
        // between them.
        Assert.True(without.Next.y - without.Figures.yMax < 100f, $"the next mission's button sits {without.Next.y - without.Figures.yMax} px under the figures");
    }

    /// <summary>
    /// Returns plain values because the game is disposed on the way out, before the two layouts are
    /// compared.
    /// </summary>
    private static (bool Listed, Rect Card, Rect Figures, Rect Next) Layout(string screen)
    {
        using var game = HeadlessGame.Start(screen, prefs: new Seeds().Species(1));
        game.Step(30);
        var listed = game.Find("MissionCompletePanel/Card/Kills") != null;
        return (listed, Box(game, "MissionCompletePanel/Card"), Box(game, "MissionCompletePanel/Card/Time left Value"), Box(game, "CompleteNext"));
    }

    private static Rect Box(HeadlessGame game, string path) => UISystem.ScreenRect(game.Find(path)!)!.Value;
}
