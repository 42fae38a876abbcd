namespace Wildscope.Journal;

/// <summary>One line of the journal's list of every kill and lost animal: a kill or a loss, with what both share.</summary>
public sealed record JournalEntry(string At, int Species, int Level, int Rifle, JournalKill? Kill, JournalLoss? Loss);
