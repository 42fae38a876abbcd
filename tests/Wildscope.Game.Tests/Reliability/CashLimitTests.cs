using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Game.Tests.Frontend;
using Wildscope.Mission;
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
        var seeds = new[] { (PrefKeys.FirstPlay, PrefValue.Of(1)), (PrefKeys.Cash, PrefValue.Of(2147483000)), (PrefKeys.AnimalNumber, PrefValue.Of(1)) };
        using var game = reward == "kill reward"
            ? HeadlessGame.Start("GamePlay", prefs: seeds.Select(s => new KeyValuePair<string, PrefValue>(s.Item1, s.Item2)))
            : Menu.Start(seeds);
        game.Step();
        if (reward == "kill reward")
        {
            game.Get<gameManager>("GameManager")!.CalculateCash(1000);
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
