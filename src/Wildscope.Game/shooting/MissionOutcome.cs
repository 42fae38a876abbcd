using Wildscope.Shared;

namespace Wildscope.Shooting;

/// <summary>How a mission ended: won, or lost for this reason (none when it was failed without one).</summary>
public readonly record struct MissionOutcome(bool Won, MissionFailure? Failure)
{
    public static MissionOutcome Completed => new(true, null);

    public static MissionOutcome Failed(MissionFailure? reason) => new(false, reason);
}
