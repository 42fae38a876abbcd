namespace Wildscope.Journal;

/// <summary>One finished mission in the journal: its species and level, how it ended, the score and time left, and the shots fired, the hits on animals (unknown in rows from before hits were counted) and the kills made in it.</summary>
public sealed record JournalMission(int Species, int Level, bool Won, int Score, float TimeLeft, int Shots, int? Hits, int Kills);
