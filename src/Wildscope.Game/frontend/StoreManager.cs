using System.Globalization;
using Wildscope.Ads;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Frontend;

/// <summary>
/// The gun store: one rifle shown at a time with its four property bars and its price, paging,
/// buying with cash after a yes/no confirmation, equipping an owned rifle, and cash for a watched
/// video. Ownership, the equipped rifle and the cash live in the preference store. A rifle whose
/// price label holds no whole number of zero or more is shown locked and is not for sale.
/// </summary>
public sealed class StoreManager : Behaviour
{
    /// <summary>What a watched video pays: the reward the ad network announces.</summary>
    public const int VideoReward = WildscopeHouseAds.VideoReward;

    private static readonly PerRun<StoreManager?> InstanceState = new();

    public static StoreManager? instance { get => InstanceState.Value; set => InstanceState.Value = value; }

    /// <summary>The rifles, one object each; only the shown one is active.</summary>
    public GameObject[] itemSwipe = [];

    public GameObject? buy_button;
    public GameObject? select_button;
    public GameObject? selected_button;
    public GameObject? NECMessage;
    public GameObject? ConfirmBuy;
    public GameObject? LockImage;
    public int arrayIndex;
    public Slider? FirstProperty;
    public Slider? SecondProperty;
    public Slider? ThirdProperty;
    public Slider? FourthProperty;
    public float[] FirstValues = [];
    public float[] SecondValues = [];
    public float[] ThirdValues = [];
    public float[] FourthValues = [];

    /// <summary>The price label of each rifle; its text is the price as a decimal number.</summary>
    public Text[] ItemPrices = [];

    public GameObject[] ItemPricesImages = [];
    public GameObject? next_button;
    public GameObject? prev_button;
    public Text? totalCashText;

    /// <summary>The price of the last rifle for sale that was shown.</summary>
    public int ItemPrice;

    /// <summary>True while an affordable buy waits in the confirmation panel.</summary>
    public bool confirmation;

    public AudioSource? BtnClickSound;


    protected override void Start()
    {
        instance = this;
        BtnClickSound = GetComponent<AudioSource>();
        confirmation = false;
        ShowCash("");
        Prefs.SetInt(PrefKeys.BuyItem(0), 1);
        if (arrayIndex < 0 || arrayIndex >= itemSwipe.Length)
        {
            Log.Info($"Store: rifle {arrayIndex} is not among the {itemSwipe.Length} rifles; the first is shown");
            arrayIndex = 0;
        }
        for (var i = 0; i < itemSwipe.Length; i++)
        {
            itemSwipe[i].SetActive(i == arrayIndex);
        }
        if (itemSwipe.Length > 0)
        {
            ShowBars();
            ShowRifle(arrayIndex);
        }
        PagingButtons();
    }

    /// <summary>The store's buttons: "Next", "Previous", "Buy", "Equipe" and "Back".</summary>
    public void BtnController(string name)
    {
        switch (name)
        {
            case "Next":
                BtnSoundControl();
                Page(arrayIndex + 1);
                break;
            case "Previous":
                BtnSoundControl();
                Page(arrayIndex - 1);
                break;
            case "Buy":
                BtnSoundControl();
                Buy();
                break;
            case "Equipe":
                BtnSoundControl();
                Equip();
                break;
            case "Back":
                BtnSoundControl();
                SceneManager.LoadScene("MainMenu");
                break;
        }
        PagingButtons();
    }

    /// <summary>The confirmation panel's "Yes" and "No".</summary>
    public void YNButton(string btnName)
    {
        BtnSoundControl();
        if (btnName == "Yes" && confirmation)
        {
            HidePrice(arrayIndex);
            LockImage?.SetActive(false);
            Prefs.SetInt(PrefKeys.BuyItem(arrayIndex), 1);
            var cash = Prefs.GetInt(PrefKeys.Cash) - ItemPrice;
            Prefs.SetInt(PrefKeys.Cash, cash);
            ShowCash("$ ");
            buy_button?.SetActive(false);
            select_button?.SetActive(true);
            selected_button?.SetActive(false);
        }
        if (btnName is "Yes" or "No")
        {
            ConfirmBuy?.SetActive(false);
            // The panel is closed, so nothing waits in it any more: a second "Yes" must not pay again.
            confirmation = false;
        }
    }

    /// <summary>The not-enough-cash message's button.</summary>
    public void OKButton()
    {
        BtnSoundControl();
        NECMessage?.SetActive(false);
    }

    /// <summary>Asks for a rewarded video; the reward comes only if one is watched.</summary>
    public void videoFun() => AdManager.CheckRewardedAds(adReward);

    public void adReward()
    {
        Purse.Add(VideoReward);
        ShowCash("");
    }

    public void BtnSoundControl() => SoundRule.PlayEffect(BtnClickSound);

    private void Page(int to)
    {
        if (to < 0 || to >= itemSwipe.Length)
        {
            return;
        }
        arrayIndex = to;
        ShowBars();
        for (var i = 0; i < itemSwipe.Length; i++)
        {
            itemSwipe[i].SetActive(i == arrayIndex);
            if (i == arrayIndex)
            {
                ShowRifle(i);
            }
        }
    }

    private void Buy()
    {
        if (Owned(arrayIndex) || !TryPrice(arrayIndex, out var price))
        {
            Log.Info($"Store: rifle {arrayIndex} is not for sale");
            return;
        }
        ItemPrice = price;
        confirmation = Prefs.GetInt(PrefKeys.Cash) >= ItemPrice;
        (confirmation ? ConfirmBuy : NECMessage)?.SetActive(true);
    }

    private void Equip()
    {
        // Only an owned rifle can be worn; the panel must not claim otherwise.
        if (!Owned(arrayIndex))
        {
            return;
        }
        Prefs.SetInt(PrefKeys.EquipeItem, arrayIndex);
        Prefs.SetInt(PrefKeys.CurrentItem, arrayIndex);
        buy_button?.SetActive(false);
        select_button?.SetActive(false);
        selected_button?.SetActive(true);
    }

    /// <summary>The price, lock and buttons of the shown rifle: owned, for sale, or not for sale.</summary>
    private void ShowRifle(int i)
    {
        if (Owned(i))
        {
            HidePrice(i);
            LockImage?.SetActive(false);
            buy_button?.SetActive(false);
            var equipped = Prefs.GetInt(PrefKeys.EquipeItem) == i;
            select_button?.SetActive(!equipped);
            selected_button?.SetActive(equipped);
            return;
        }
        var forSale = TryPrice(i, out var price);
        if (forSale)
        {
            ItemPrice = price;
            SetLabel(i, true);
            At(ItemPricesImages, i)?.SetActive(true);
        }
        else
        {
            Log.Info($"Store: rifle {i} has no price (\"{At(ItemPrices, i)?.text}\"); it is not for sale");
            HidePrice(i);
        }
        buy_button?.SetActive(forSale);
        LockImage?.SetActive(true);
        select_button?.SetActive(false);
        selected_button?.SetActive(false);
    }

    private void ShowBars()
    {
        SetBar(FirstProperty, FirstValues);
        SetBar(SecondProperty, SecondValues);
        SetBar(ThirdProperty, ThirdValues);
        SetBar(FourthProperty, FourthValues);
    }

    private void SetBar(Slider? bar, float[] values)
    {
        if (bar != null)
        {
            bar.value = arrayIndex < values.Length ? values[arrayIndex] : 0f;
        }
    }

    /// <summary>Next shown unless this is the last rifle, Previous unless the first.</summary>
    private void PagingButtons()
    {
        next_button?.SetActive(arrayIndex + 1 != itemSwipe.Length);
        prev_button?.SetActive(arrayIndex != 0);
    }

    private void HidePrice(int i)
    {
        SetLabel(i, false);
        At(ItemPricesImages, i)?.SetActive(false);
    }

    private void SetLabel(int i, bool on)
    {
        if (At(ItemPrices, i) is { } label)
        {
            label.enabled = on;
        }
    }

    private void ShowCash(string prefix)
    {
        if (totalCashText != null)
        {
            totalCashText.text = prefix + Prefs.GetInt(PrefKeys.Cash).ToString(CultureInfo.InvariantCulture);
        }
    }

    private bool TryPrice(int i, out int price) =>
        int.TryParse(At(ItemPrices, i)?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out price) && price >= 0;

    private static bool Owned(int i) => Prefs.GetInt(PrefKeys.BuyItem(i)) == 1;

    private static T? At<T>(T[] items, int i) where T : class => i >= 0 && i < items.Length ? items[i] : null;
}
