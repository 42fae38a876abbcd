namespace Wildscope.Shared;

/// <summary>Why a mission was lost, as the failure panel tells it.</summary>
public enum MissionFailure
{
    /// <summary>The clock ran out.</summary>
    TimeOver,

    /// <summary>A startled target reached the escape route.</summary>
    Escaped,

    /// <summary>A predator killed the player.</summary>
    KilledByPredator,

    /// <summary>The magazine ran dry and no refill was taken (declined, or not enough cash).</summary>
    OutOfBullets,
}
