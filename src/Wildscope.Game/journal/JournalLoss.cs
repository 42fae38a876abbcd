namespace Wildscope.Journal;

/// <summary>
/// A wounded animal the hunter did not finish, as the journal keeps it: when (UTC, ISO 8601), the
/// species, the mission's level and rifle, where the wounding bullet struck and from how far, and
/// whether it got away by the escape route or was still out there when the mission ended.
/// </summary>
public sealed record JournalLoss(string At, int Species, int Level, int Rifle, HitZone Zone, float DistanceM, bool Escaped)
{
    /// <summary>How it was lost, as the list says it.</summary>
    public string HowText => Escaped ? "got away" : "not found";
}
