using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Mission;

/// <summary>
/// The cash a mission's kills earn: each award a kill pays, body award first, adds to the mission's
/// sum and to the stored cash. A lost mission earns nothing more.
/// </summary>
public sealed class MissionTakings(gameManager mission)
{
    /// <summary>What this mission's kills earned; the result panel shows it.</summary>
    public int Sum { get; set; }

    public void Listen(HuntSession hunt) => hunt.AnimalKilled += kill => kill.PayEach(Add);

    public void Add(int cash)
    {
        if (mission.isMissionFailed)
        {
            return;
        }
        Sum = Purse.Sum(Sum, cash);
        Purse.Add(cash);
    }
}
