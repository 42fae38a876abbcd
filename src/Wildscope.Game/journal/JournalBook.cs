namespace Wildscope.Journal;

/// <summary>What the journal holds, and the figures the Journal screen and the result panel show from it.</summary>
public sealed class JournalBook(IReadOnlyList<JournalKill> kills, IReadOnlyList<JournalMission> missions, IReadOnlyList<JournalLoss>? losses = null)
{
    public IReadOnlyList<JournalKill> Kills { get; } = kills;

    public IReadOnlyList<JournalMission> Missions { get; } = missions;

    /// <summary>The wounded animals that were lost, oldest first.</summary>
    public IReadOnlyList<JournalLoss> Losses { get; } = losses ?? [];

    public bool IsEmpty => Kills.Count == 0 && Missions.Count == 0 && Losses.Count == 0;

    /// <summary>The tables that could not be read to their end: what they held before the fault is here, the rest is not.</summary>
    public IReadOnlyList<string> Unreadable { get; init; } = [];

    /// <summary>The longest killing shot of all, or null before the first kill.</summary>
    public JournalKill? LongestShot => Kills.MaxBy(k => k.Report.DistanceM);

    /// <summary>Every kill and every lost animal, newest first: of one species, or of all when none is given.</summary>
    public IEnumerable<JournalEntry> Entries(int? species = null) =>
        Kills.Select(k => new JournalEntry(k.At, k.Report.Species, k.Level, k.Rifle, k, null))
            .Concat(Losses.Select(l => new JournalEntry(l.At, l.Species, l.Level, l.Rifle, null, l)))
            .Where(e => species == null || e.Species == species)
            .OrderByDescending(e => e.At, StringComparer.Ordinal);

    /// <summary>The species' kill with the best trophy score (the first of equals), or null before its first kill.</summary>
    public JournalKill? BestTrophyOf(int species) => Kills.Where(k => k.Report.Species == species).MaxBy(k => k.Trophy);

    /// <summary>The best trophy score of a kill in a mission of this level, any species, or null.</summary>
    public int? BestTrophyOfLevel(int level) => Kills.Where(k => k.Level == level).Select(k => (int?)k.Trophy).Max();

    /// <summary>Animals of the species a shot wounded: those finished later and those lost.</summary>
    public int WoundedOf(int species) => Kills.Count(k => k.Report.Species == species && k.Report.Finished) + LostOf(species);

    /// <summary>Wounded animals of the species that were lost.</summary>
    public int LostOf(int species) => Losses.Count(l => l.Species == species);

    public int KillsOf(int species) => Kills.Count(k => k.Report.Species == species);

    public int HeadShotsOf(int species) => Kills.Count(k => k.Report.Species == species && k.Report.Zone == HitZone.Head);

    /// <summary>The species' longest killing shot in metres, or null before its first kill.</summary>
    public float? LongestOf(int species) =>
        Kills.Where(k => k.Report.Species == species).Select(k => (float?)k.Report.DistanceM).Max();

    /// <summary>Hits per shot fired over the species' finished missions, or null before a shot.</summary>
    public float? AccuracyOf(int species)
    {
        var played = Missions.Where(m => m.Species == species && m.Hits != null).ToList();
        var shots = played.Sum(m => m.Shots);
        return shots == 0 ? null : Math.Min(1f, played.Sum(m => m.Hits!.Value) / (float)shots);
    }

    /// <summary>The best score of a won mission of this level, any species, or null.</summary>
    public int? BestScoreOf(int level) => Won(level).Select(m => (int?)m.Score).Max();

    /// <summary>The most time left in a won mission of this level, any species, or null.</summary>
    public float? BestTimeLeftOf(int level) => Won(level).Select(m => (float?)m.TimeLeft).Max();

    /// <summary>The best score and time left of this species' won missions of this level.</summary>
    public (int? Score, float? TimeLeft) BestsOf(int species, int level)
    {
        var won = Won(level).Where(m => m.Species == species).ToList();
        return (won.Select(m => (int?)m.Score).Max(), won.Select(m => (float?)m.TimeLeft).Max());
    }

    private IEnumerable<JournalMission> Won(int level) => Missions.Where(m => m.Won && m.Level == level);
}
