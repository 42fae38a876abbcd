/*
 * Checks the bot's holdover at two levels: the dope card's figures against fixed reference mils,
 * then a whole autoplayed hunt whose hold is sampled while it runs. The hunt starts from seeded
 * preferences and a fixed bot seed, and ends at the first finished mission or after 3600 frames.
 */
using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Automation;

public class HoldoverHandTests
{
    [Theory]
    // The reference solver's holdovers (ReferenceFlightTests) for a 100 m zero.
    [InlineData(0, 400f, 2.276f)]
    [InlineData(2, 200f, 0.613f)]
    [InlineData(2, 300f, 1.501f)]
    [InlineData(5, 300f, 1.040f)]
    public void The_bots_card_reads_the_holdover_a_rifle_needs(int rifle, float range, float mils) =>
        Assert.Equal(mils, DopeCard.For(RifleCatalog.Get(rifle), 100f).At(range).UpMils, 0.01f);

    [Fact]
    public void With_realistic_ballistics_and_a_far_zero_the_bot_dials_its_holdover_down_in_clicks_and_wins()
    {
        using var game = HeadlessGame.Start("GamePlay", prefs:
            new Seeds().Species(1).Level(0).Cash(2000).Set(PrefKeys.Ballistics, 1).Set(PrefKeys.RifleZero(0), 300));
        var bot = game.StartAutoplay(seed: 7);
        var dialled = new List<float>();

        Assert.True(game.StepUntil(() =>
        {
            // Each distinct hold is kept once, so a hold that stays put over many frames leaves a
            // single entry.
            if (game.Manager() is { gun: { } gun } && !dialled.Contains(gun.Holdover.UpMils))
            {
                dialled.Add(gun.Holdover.UpMils);
            }
            return bot.Missions.Count > 0;
        }, maxFrames: 60 * 60));

        Assert.True(bot.Missions[0].Won, bot.Missions[0].ToString());
        // Short of a 300 m zero the bullet flies high: the hold is below the centre, click by click.
        Assert.Contains(dialled, mils => mils <= -0.5f);
        // Rounding a hold to the click grid must leave it where it was, so no value between two
        // clicks was dialled.
        Assert.All(dialled, mils => Assert.Equal(Holdover.OnGrid(mils), mils, 0.001f));
        Assert.Empty(game.Errors);
    }
}
