using Wildscope.Engine;
using Wildscope.Journal;

namespace Wildscope.Shooting;

/// <summary>
/// What the rifle's side of the hunt asks of the running mission: the fire button, where a kill is
/// counted and scored, and whether the moment lets a killing shot be ridden. The mission's
/// controller is the one.
/// </summary>
public interface IHuntMission
{
    GameObject gameObject { get; }

    /// <summary>The mission is under way: no result or refill panel, time left and the hunting UI up.</summary>
    bool InPlay { get; }

    void ShootButton();

    void RecordKill(ShotReport report);

    /// <summary>Whether the latest paying kill paid the head award.</summary>
    bool LastKillPaidHead { get; set; }

    void CalculateScore(int counter);

    void CalculateCash(int cash);

    void DeathCount(int counter);
}
