using Wildscope.Engine;

namespace Wildscope.Shooting;

/// <summary>
/// What the rifle's side of the hunt asks of the running mission: the fire button and whether the
/// moment lets a killing shot be ridden. The mission's controller is the one; kills reach it
/// through the <see cref="HuntSession"/>.
/// </summary>
public interface IHuntMission
{
    GameObject gameObject { get; }

    /// <summary>The mission is under way: no result or refill panel, time left and the hunting UI up.</summary>
    bool InPlay { get; }

    void ShootButton();
}
