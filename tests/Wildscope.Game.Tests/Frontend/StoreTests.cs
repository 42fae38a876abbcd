/*
 * Checks the store: paging through rifles, buying, equipping, bad prices and the video reward. The
 * tests seed cash and ownership, open the store through the menu, then compare the visible marks
 * and buttons with the stored prefs. Where a button is hidden or blocked, they call BtnController
 * or YNButton directly, since the store has to refuse by itself and not rely on the button being
 * out of reach.
 */
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Frontend;

public class StoreTests
{
    /// <summary>
    /// Taken from the catalogue so that the cash seeds below follow the price if it changes.
    /// </summary>
    private static readonly int SecondPrice = RifleCatalog.All[1].Price;

    [Fact]
    public void A_first_store_shows_the_free_rifle_equipped_the_cash_and_no_way_back_past_it()
    {
        using var game = Play.Menu();
        game.OpenStore();
        var store = game.Store();

        Assert.Equal("1000", store.totalCashText!.text);
        // Nothing seeded this, so the free rifle was stored as owned by the start or by opening
        // the store.
        Assert.Equal(1, game.GetInt(PrefKeys.BuyItem(0)));
        Assert.True(game.Shows("EquippedMark"));
        Assert.False(game.Shows("BuyButton") || game.Shows("EquipButton") || game.Shows("LockImage"));
        Assert.False(game.Shows("StorePrevious"));
        Assert.True(game.Shows("StoreNext"));
        Assert.Equal(RifleCatalog.All[0].DamageBar, store.FirstProperty!.value);
        // Lists every active rifle, so a second one left showing would fail the test too.
        Assert.Equal(["Rifle0"], store.itemSwipe.Where(r => r.activeSelf).Select(r => r.name));
    }

    [Fact]
    public void Paging_shows_one_rifle_at_a_time_and_stops_at_both_ends_with_only_a_click()
    {
        using var game = Play.Menu();
        game.OpenStore();
        var store = game.Store();
        var last = store.itemSwipe.Length - 1;

        // StorePrevious is hidden on the first rifle, so the command is sent directly. The index
        // has to stay at 0.
        store.BtnController("Previous");
        Assert.Equal(0, store.arrayIndex);
        for (var i = 1; i <= last; i++)
        {
            Assert.True(game.Click("StoreNext"));
            Assert.Equal(i, store.arrayIndex);
            Assert.Equal(["Rifle" + i], store.itemSwipe.Where(r => r.activeSelf).Select(r => r.name));
            Assert.Equal(RifleCatalog.All[i].CapacityBar, store.FourthProperty!.value);
        }
        Assert.False(game.Shows("StoreNext"));
        var clicks = game.Clicks();
        store.BtnController("Next");
        Assert.Equal(last, store.arrayIndex);
        // The click still sounds at the end of the row, although the index does not move.
        Assert.Equal(clicks + 1, game.Clicks());
        Assert.True(game.Shows("StorePrevious"));
    }

    [Theory]
    [InlineData("exactly the price", 0, true)]
    [InlineData("one below the price", -1, false)]
    public void A_buy_goes_through_only_with_the_cash_for_it(string label, int spare, bool bought)
    {
        // FirstPlay set to 1 keeps the start from putting the first-run cash in place of the seed.
        // A spare of 0 is exactly enough, and -1 is one short.
        using var game = Play.Menu(new Seeds().Set(PrefKeys.FirstPlay, 1).Set(PrefKeys.Cash, SecondPrice + spare));
        game.OpenStore();
        Assert.True(game.Click("StoreNext"));
        Assert.True(game.Shows("BuyButton") && game.Shows("LockImage") && game.Shows("Rifle1/PriceBadge"), label);
        Assert.True(game.Click("BuyButton"));

        Assert.Equal(bought, game.Shows("ConfirmBuy"));
        Assert.Equal(!bought, game.Shows("NECMessage"));
        if (!bought)
        {
            // A "Yes" that arrives anyway must not complete a buy that was refused.
            game.Store().YNButton("Yes");
        }
        Assert.True(game.Click(bought ? "ConfirmYes" : "NecOK"));

        Assert.Equal(bought ? 1 : 0, game.GetInt(PrefKeys.BuyItem(1)));
        // A buy at the exact price leaves 0. A refused one leaves the seeded cash, SecondPrice -
        // 1, untouched even after the stray "Yes".
        Assert.Equal(bought ? 0 : SecondPrice - 1, game.GetInt(PrefKeys.Cash));
        // The label puts "$ " before the number after a buy and shows the bare number otherwise.
        Assert.Equal(bought ? "$ 0" : (SecondPrice - 1).ToString(), game.Store().totalCashText!.text);
        Assert.Equal(bought, game.Shows("EquipButton"));
        Assert.Equal(!bought, game.Shows("BuyButton"));
        Assert.False(game.Shows("ConfirmBuy") || game.Shows("NECMessage"));
    }

    [Fact]
    public void A_second_yes_after_a_buy_charges_nothing_more()
    {
        // Twice the price leaves enough for another charge after the buy, so a second one would
        // show as 0 instead of SecondPrice.
        using var game = Play.Menu(new Seeds().Set(PrefKeys.FirstPlay, 1).Set(PrefKeys.Cash, SecondPrice * 2));
        game.OpenStore();
        Assert.True(game.Click("StoreNext"));
        Assert.True(game.Click("BuyButton"));
        Assert.True(game.Click("ConfirmYes"));
        game.Store().YNButton("Yes");
        Assert.Equal(SecondPrice, game.GetInt(PrefKeys.Cash));
    }

    [Fact]
    public void Equip_stores_an_owned_rifle_for_the_mission_and_leaves_one_not_owned_alone()
    {
        // Only rifle 1 is seeded as owned, so the next page, rifle 2, serves as the one not owned.
        using var game = Play.Menu(new Seeds().Set(PrefKeys.BuyItem(1), 1));
        game.OpenStore();
        Assert.True(game.Click("StoreNext"));
        Assert.True(game.Click("EquipButton"));
        Assert.Equal(1, game.GetInt(PrefKeys.EquipeItem));
        Assert.Equal(1, game.GetInt(PrefKeys.CurrentItem));
        Assert.True(game.Shows("EquippedMark"));

        Assert.True(game.Click("StoreNext"));
        // The command is spelled "Equipe". It is sent directly because a rifle not owned offers
        // BuyButton in place of EquipButton.
        game.Store().BtnController("Equipe");
        Assert.Equal(1, game.GetInt(PrefKeys.EquipeItem));
        Assert.False(game.Shows("EquippedMark"));
        Assert.True(game.Shows("BuyButton"));
    }

    [Theory]
    [InlineData("no number", "abc")]
    [InlineData("empty", "")]
    [InlineData("below zero", "-5")]
    [InlineData("too big for an int", "99999999999")]
    public void A_rifle_without_a_price_is_logged_locked_and_not_for_sale(string label, string price)
    {
        using var game = Play.Menu();
        // Reached through the menu's Store field because the panel is not open yet. The price text
        // has to be changed before OpenStore, which is when the store reads it.
        var store = game.MainMenu().Store!.GetComponent<StoreManager>()!;
        store.ItemPrices[1].text = price;
        game.OpenStore();
        Assert.True(game.Click("StoreNext"));

        Assert.True(game.Logged($"Store: rifle 1 has no price (\"{price}\"); it is not for sale"), label);
        Assert.True(game.Shows("LockImage"));
        Assert.False(game.Shows("BuyButton") || game.Shows("Rifle1/PriceBadge"));
        // Buying without a valid price opens neither the confirmation nor the message about too
        // little cash.
        store.BtnController("Buy");
        Assert.False(game.Shows("ConfirmBuy") || game.Shows("NECMessage"));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_shown_rifle_out_of_range_falls_back_to_the_first(int index)
    {
        using var game = Play.Menu();
        // Set before the store opens, since the range is checked on opening. The two cases lie
        // below and above the valid indexes.
        game.MainMenu().Store!.GetComponent<StoreManager>()!.arrayIndex = index;
        game.OpenStore();
        Assert.Equal(0, game.Store().arrayIndex);
        Assert.True(game.Shows("Rifle0") && game.Shows("EquippedMark"));
        Assert.True(game.Logged($"Store: rifle {index} is not among the {RifleCatalog.All.Count} rifles; the first is shown"));
    }

    [Fact]
    public void A_watched_video_pays_1000_and_the_label_shows_the_bare_number_again_after_a_buy()
    {
        // The cash equals the price, so the buy leaves 0 and anything above that later can only
        // come from the video.
        using var game = Wildscope.Automation.HeadlessGame.Start("Splash", prefs: new Seeds().Set(PrefKeys.FirstPlay, 1).Cash(SecondPrice));
        Assert.True(game.StepUntil(() => game.SceneName == "MainMenu", 400));
        game.Step();
        game.OpenStore();
        Assert.True(game.Click("StoreNext"));
        Assert.True(game.Click("BuyButton"));
        Assert.True(game.Click("ConfirmYes"));
        Assert.Equal("$ 0", game.Store().totalCashText!.text);

        Assert.True(game.Click("WatchVideoButton"));
        Assert.True(AdNetwork.Display.IsFullScreenUp);
        // The reward comes some frames after the click, while the ad is up, so the test waits for
        // the cash to change.
        Assert.True(game.StepUntil(() => game.GetInt(PrefKeys.Cash) > 0, 600));
        Assert.Equal(StoreManager.VideoReward, game.GetInt(PrefKeys.Cash));
        // The payout rewrites the label without the "$ " that the buy had put there.
        Assert.Equal("1000", game.Store().totalCashText!.text);
    }
}
