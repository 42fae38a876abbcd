using System.Globalization;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Mission;

/// <summary>
/// The targets still to kill and their readout: set from the level, one fewer per kill. A lost
/// mission counts no more kills.
/// </summary>
public sealed class TargetTally(gameManager mission)
{
    public int Left { get; set; }

    /// <summary>The targets left on the HUD's top bar.</summary>
    public Text? Readout { get; set; }

    public void Listen(HuntSession hunt) => hunt.AnimalKilled += _ => Count(1);

    /// <summary>Kills: that many targets fewer.</summary>
    public void Count(int kills)
    {
        // Next: the mission's Update completes it once no targets are left.
        if (mission.isMissionFailed)
        {
            return;
        }
        Left -= kills;
        Show();
    }

    public void Show() => Readout?.text = Left.ToString(CultureInfo.InvariantCulture);
}
