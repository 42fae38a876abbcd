using System.Globalization;
using Wildscope.Engine;
using Wildscope.Frontend;
using Wildscope.Shared;

namespace Wildscope.Mission;

/// <summary>
/// Words the refill offer each time it opens: with the cash for it, reloading is the main choice;
/// without, the offer says how much is missing and giving up becomes the main choice, since
/// reloading can only end in the sorry panel.
/// </summary>
public sealed class RefillOfferView : Behaviour
{
    public Text? offer;
    public Button? reload;
    public Button? giveUp;

    protected override void OnEnable()
    {
        var missing = gameManager.RefillPrice - Prefs.GetInt(PrefKeys.Cash);
        offer?.text = OfferText(missing);
        if (reload != null && giveUp != null)
        {
            UiKit.Restyle(reload, missing > 0 ? ButtonStyle.Ghost : ButtonStyle.Primary);
            UiKit.Restyle(giveUp, missing > 0 ? ButtonStyle.Primary : ButtonStyle.Ghost);
        }
    }

    /// <summary>The offer's line for a purse this much short of the price (zero or less: it covers it).</summary>
    public static string OfferText(int missing)
    {
        var price = gameManager.RefillPrice.ToString(CultureInfo.InvariantCulture);
        return missing > 0
            ? $"A fresh magazine costs {price} cash: you are {missing.ToString(CultureInfo.InvariantCulture)} short."
            : $"A fresh magazine of 10 costs {price} cash. Buy one?";
    }
}
