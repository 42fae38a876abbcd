using System.Globalization;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Hud;

/// <summary>
/// The rifle's rounds beside it: what can be fired before a reload (the magazine and what is
/// chambered), and under it what backs the magazine up: spare magazines, the reload under way, or
/// the refill offer an empty one will open.
/// </summary>
public sealed class AmmoReadout : Behaviour
{
    // Spare magazines as a count, or one of two states below zero.
    private const int Reloading = -1, Endless = -2;

    public gameManager? manager;
    public Text? rounds;
    public Text? spare;

    // On two lines of its own, so a narrow plate never leaves the price alone on the second.
    private static readonly string NoSpare = "NO SPARE\nREFILL " + gameManager.RefillPrice.ToString(CultureInfo.InvariantCulture);

    // The counts a pack holds, made once: a reload's end shows a new count without making a string.
    private static readonly string[] SpareCounts = [.. Enumerable.Range(0, 10).Select(n => "SPARE MAGAZINES  " + n.ToString(CultureInfo.InvariantCulture))];

    private (int Ready, int Spare) _shown = (-1, int.MinValue);

    protected override void LateUpdate()
    {
        if (manager?.gun is not { } gun)
        {
            return;
        }
        var now = (Ready: gun.RoundsLeft, Spare: SpareState(gun));
        if (now == _shown)
        {
            return;
        }
        _shown = now;
        if (rounds != null)
        {
            rounds.text = now.Ready.ToString(CultureInfo.InvariantCulture);
        }
        if (spare != null)
        {
            spare.text = SpareLine(now.Spare);
        }
    }

    private static int SpareState(Gun gun) =>
        gun.gunState is Gun.ReloadStart or Gun.Reloading ? Reloading
        : gun.InfinityAmmo ? Endless
        : gun.ClipSize > 0 ? gun.AmmoPack / gun.ClipSize : 0;

    private static string SpareLine(int state) => state switch
    {
        Reloading => "RELOADING",
        Endless => "SPARE MAGAZINES  ∞",
        0 => NoSpare,
        < 10 => SpareCounts[state],
        _ => "SPARE MAGAZINES  " + state.ToString(CultureInfo.InvariantCulture),
    };
}
