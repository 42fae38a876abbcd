using System.Globalization;

namespace Wildscope.Automation;

/// <summary>How one mission the bot played went.</summary>
public sealed record MissionSummary(string Species, int Level, bool Won, string Outcome, float TimeUsed, float TimeLimit, int Shots, int Hits, int Score)
{
    /// <summary>One line: species, level, outcome, time used, shots, hits and score.</summary>
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Autoplay: {0} level {1}: {2} after {3:0.0} s of {4:0} s, {5} shots, {6} hits, score {7}",
        Species.Length == 0 ? "no species" : Species, Level, Outcome, TimeUsed, TimeLimit, Shots, Hits, Score);
}
