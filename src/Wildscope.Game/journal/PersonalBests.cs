using System.Globalization;
using Wildscope.Frontend;

namespace Wildscope.Journal;

/// <summary>
/// The records a mission is measured against, read from the journal as it starts: the best score and
/// time left of earlier wins of the same species and level, and the species' longest shot.
/// </summary>
public sealed record PersonalBests(int Species, int? Score, float? TimeLeft, float? Longest)
{
    public static PersonalBests Before(JournalBook book, int species, int level)
    {
        var (score, timeLeft) = book.BestsOf(species, level);
        return new PersonalBests(species, score, timeLeft, book.LongestOf(species));
    }

    /// <summary>What the mission beat, worded for the result panel ("" when nothing); a first win of a mission sets its score and time.</summary>
    public string Beaten(bool won, int score, float timeLeft, IReadOnlyList<ShotReport> kills)
    {
        var set = new List<string>();
        if (won && (Score == null || score > Score))
        {
            set.Add("score");
        }
        if (won && (TimeLeft == null || timeLeft > TimeLeft))
        {
            set.Add("time left");
        }
        var longest = kills.Count == 0 ? 0f : kills.Max(k => k.DistanceM);
        if (kills.Count > 0 && (Longest == null || longest > Longest))
        {
            set.Add($"longest {AnimalNames.Display(Species).ToLower(CultureInfo.InvariantCulture)} shot ({ShotReport.DistanceOf(longest)})");
        }
        return set.Count == 0 ? "" : "New personal best: " + string.Join(", ", set);
    }
}
