using System.Globalization;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Mission;

/// <summary>
/// The mission's score: each award a kill pays adds to it, body award first, and its readout shows
/// the sum. A lost mission scores nothing more.
/// </summary>
public sealed class MissionScore(gameManager mission)
{
    public int Points { get; set; }

    /// <summary>The score on the HUD's top bar.</summary>
    public Text? Readout { get; set; }

    public void Listen(HuntSession hunt) => hunt.AnimalKilled += kill => kill.PayEach(Add);

    public void Add(int amount)
    {
        if (mission.isMissionFailed)
        {
            return;
        }
        Points += amount;
        Readout?.text = Points.ToString(CultureInfo.InvariantCulture);
    }
}
