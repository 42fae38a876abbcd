using Wildscope.Engine;
using Wildscope.Frontend;

namespace Wildscope.Automation;

/// <summary>
/// The bot's road through the menus, panel by panel as they show: Play on the main panel; in the
/// gun store the best rifle it can own (buying one when the cash covers it with a refill to spare)
/// and equipped; its species; and the highest open level of it, which starts the hunt.
/// </summary>
public sealed class MenuRoad(Autoplay bot)
{
    /// <summary>Cash kept back in the store for a refill in the field.</summary>
    public const int Reserve = 1000;

    /// <summary>Rewarded videos watched at most on one visit to the store.</summary>
    public const int MaxVideos = 3;

    private static readonly string[] Overlays = ["StoreLoading", "AnimalsLoading", "LevelLoading", "MissionLoading"];

    private bool _shopped;

    public string Doing { get; private set; } = "looking at the menu";

    public IEnumerable<object?> Run()
    {
        while (true)
        {
            IEnumerable<object?> next;
            if (Overlays.Any(BotHands.Showing))
            {
                Doing = "waiting for the menu to load";
                next = BotHands.Wait(0.1f);
            }
            else if (BotHands.Showing("LevelSelection"))
            {
                next = PickLevel();
            }
            else if (BotHands.Showing("AnimalSelection"))
            {
                next = PickSpecies();
            }
            else if (BotHands.Showing("Store"))
            {
                next = _shopped ? Click("ContinueButton", "leaving the store") : Shop();
            }
            else if (BotHands.Showing("SettingPanel"))
            {
                next = Click("SettingsOK", "closing the settings");
            }
            else if (BotHands.Showing("HelpPanel"))
            {
                next = Click("HelpOK", "closing the help");
            }
            else if (BotHands.Showing("MainMenu"))
            {
                next = Click("PlayButton", "pressing Play");
            }
            else
            {
                Doing = "waiting for a menu panel";
                next = BotHands.Wait(0.1f);
            }
            foreach (var step in next)
            {
                yield return step;
            }
        }
    }

    private IEnumerable<object?> PickSpecies()
    {
        if (!Open("Species" + bot.Species))
        {
            bot.Species = 1;
        }
        return Click("Species" + bot.Species, $"choosing species {bot.Species}");
    }

    private IEnumerable<object?> PickLevel()
    {
        var level = -1;
        for (var q = 0; q < 10; q++)
        {
            if (Open("LevelButton" + q))
            {
                level = q;
            }
        }
        return level < 0 ? Click("LevelsBackButton", "backing out of a species with no open level") : Click("LevelButton" + level, $"starting level {level}");
    }

    /// <summary>
    /// Walks the store's pages noting what each rifle costs and whether it is owned; watches a few
    /// rewarded videos when the purse is short of a refill or of the next better rifle; then goes
    /// back to the best rifle it may have, buys it if need be and equips it.
    /// </summary>
    private IEnumerable<object?> Shop()
    {
        Doing = "looking through the gun store";
        var store = StoreManager.instance;
        if (store == null)
        {
            yield break;
        }
        var pages = new List<(bool Owned, int Price)>();
        while (true)
        {
            var page = store.arrayIndex;
            var owned = Showing(store.select_button) || Showing(store.selected_button);
            var price = page < store.ItemPrices.Length ? Digits(store.ItemPrices[page].text) : 0;
            pages.Add((owned, Showing(store.buy_button) ? price : 0));
            if (!Showing(store.next_button) || page == store.itemSwipe.Length - 1)
            {
                break;
            }
            foreach (var step in Click("StoreNext", "paging through the store"))
            {
                yield return step;
            }
            if (store.arrayIndex == page)
            {
                break;
            }
        }
        var bestOwned = pages.FindLastIndex(p => p.Owned);
        var next = pages.FindIndex(Math.Max(0, bestOwned), p => !p.Owned && p.Price > 0);
        var want = Math.Max(Reserve * 2, next >= 0 ? pages[next].Price + Reserve : 0);
        for (var video = 0; video < MaxVideos && Cash(store) < want; video++)
        {
            foreach (var step in Click("WatchVideoButton", "watching a video for cash"))
            {
                yield return step;
            }
            foreach (var step in BotHands.Wait(0.5f))
            {
                yield return step;
            }
            while (AdNetwork.ActiveDisplay?.IsFullScreenUp == true)
            {
                Doing = "watching a video for cash";
                yield return null;
            }
        }
        var cash = Cash(store);
        var bestBuy = pages.FindLastIndex(p => !p.Owned && p.Price > 0 && p.Price <= cash - Reserve);
        var goal = Math.Max(Math.Max(0, bestOwned), bestBuy);
        while (store.arrayIndex > goal)
        {
            var page = store.arrayIndex;
            foreach (var step in Click("StorePrevious", "going back to the best rifle"))
            {
                yield return step;
            }
            if (store.arrayIndex == page)
            {
                break;
            }
        }
        if (goal == bestBuy && Showing(store.buy_button))
        {
            foreach (var step in Click("BuyButton", "buying a rifle"))
            {
                yield return step;
            }
            foreach (var step in Click(BotHands.Showing("ConfirmBuy") ? "ConfirmYes" : "NecOK", "confirming the purchase"))
            {
                yield return step;
            }
        }
        if (Showing(store.select_button))
        {
            foreach (var step in Click("EquipButton", "equipping the rifle"))
            {
                yield return step;
            }
        }
        _shopped = true;
    }

    private static int Cash(StoreManager store) => Digits(store.totalCashText?.text);

    /// <summary>A short look, then the click.</summary>
    private IEnumerable<object?> Click(string widget, string doing)
    {
        Doing = doing;
        foreach (var step in BotHands.Wait(0.25f + bot.Random.NextSingle() * 0.3f))
        {
            yield return step;
        }
        foreach (var step in bot.Hands.Click(widget))
        {
            yield return step;
        }
        // Let the screen answer before looking again.
        foreach (var step in BotHands.Wait(0.15f))
        {
            yield return step;
        }
    }

    private static bool Open(string widget) => GameObject.Find(widget)?.GetComponent<Selectable>() is { } button && button.IsInteractable();

    private static bool Showing(GameObject? obj) => obj != null && obj.activeInHierarchy;

    private static int Digits(string? text)
    {
        var digits = new string((text ?? "").Where(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, out var n) ? n : 0;
    }
}
