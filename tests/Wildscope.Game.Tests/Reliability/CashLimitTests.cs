/*
 * Pays a reward into a nearly full purse by two routes, CalculateCash in a mission and adReward in
 * the store, then reads the stored cash back.
 */
using Wildscope.Automation;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Reliability;

/// <summary>A reward on top of a balance near int's top stops there instead of wrapping to a debt.</summary>
public sealed class CashLimitTests
{
    public static TheoryData<string> Rewards => ["kill reward", "store video"];

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_reward_on_a_near_full_purse_saturates(string reward)
    {
        // This balance is 647 below int.MaxValue, so the kill reward of 1000 would overshoot by
        // 353.
        var seeds = new Seeds().Set(PrefKeys.FirstPlay, 1).Cash(2147483000).Species(1);
        using var game = reward == "kill reward"
            ? HeadlessGame.Start("GamePlay", prefs: seeds)
            : Play.Menu(seeds);
        game.Step();
        if (reward == "kill reward")
        {
            game.Manager().CalculateCash(1000);
        }
        else
        {
            game.OpenStore();
            game.Store().adReward();
        }

        Assert.Equal(int.MaxValue, game.GetInt(PrefKeys.Cash));
        Assert.Empty(game.Errors);
    }
}
