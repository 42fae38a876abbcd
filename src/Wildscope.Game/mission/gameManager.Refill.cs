using System.Globalization;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Mission;

public sealed partial class gameManager
{
    /// <summary>What a refill costs.</summary>
    public const int RefillPrice = 1000;

    /// <summary>After each press of the fire button: an empty magazine opens the refill offer.</summary>
    public void DoYouNeedBullets()
    {
        if (gun == null || gun.Clip > 0 || isMissionCompleted || timeOver || gameOver)
        {
            return;
        }
        BuyBullets();
    }

    /// <summary>Freezes the game and offers bullets for cash.</summary>
    public void BuyBullets()
    {
        if (timeOver || isMissionCompleted || gameOver)
        {
            return;
        }
        Time.timeScale = 0f;
        if (BulletBuy_Cash != null)
        {
            BulletBuy_Cash.text = Prefs.GetInt(PrefKeys.Cash).ToString(CultureInfo.InvariantCulture);
        }
        BulletsBuyPanel?.SetActive(true);
        GameUI?.SetActive(false);
    }

    /// <summary>Accepts the offer: pays and refills when the cash covers it, else says sorry. The game stays frozen.</summary>
    public void Yesbutton()
    {
        var cash = Prefs.GetInt(PrefKeys.Cash);
        if (cash < RefillPrice)
        {
            SorryPanel?.SetActive(true);
        }
        else
        {
            Purse.Add(-RefillPrice);
            if (gun != null)
            {
                gun.ClipSize = 10;
                gun.Clip = 1;
                gun.AmmoIn = gun.ClipSize;
            }
            CongratulationsPanel?.SetActive(true);
        }
        BulletsBuyPanel?.SetActive(false);
    }

    /// <summary>Declines the offer: the mission is lost.</summary>
    public void No()
    {
        Time.timeScale = 1f;
        _failedBy ??= MissionFailure.OutOfBullets;
        BulletsBuyPanel?.SetActive(false);
        TimeOverPanel?.SetActive(true);
        MisionFailPanel();
    }

    /// <summary>Leaves the congratulations panel and plays on.</summary>
    public void BackToGame()
    {
        GameUI?.SetActive(true);
        Time.timeScale = 1f;
        CongratulationsPanel?.SetActive(false);
    }

    /// <summary>The refill a watched video grants.</summary>
    public void adReward()
    {
        if (gun != null)
        {
            gun.Clip = 10;
        }
    }
}
