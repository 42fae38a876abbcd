namespace Wildscope.Journal;

/// <summary>One row of the journal's kills: when (UTC, ISO 8601), the mission's level and rifle, and the kill's report.</summary>
public sealed record JournalKill(string At, int Level, int Rifle, ShotReport Report)
{
    /// <summary>The kill's trophy score (<see cref="TrophyScore"/>).</summary>
    public int Trophy => TrophyScore.Of(Report);
}
