using System.Globalization;
using Wildscope.Engine;

namespace Wildscope.Mission;

/// <summary>Fills a result panel's figures from the mission each time the panel is shown.</summary>
public sealed class MissionResultView : Behaviour
{
    public gameManager? manager;
    public Text? score;
    public Text? cash;
    public Text? timeLeft;

    /// <summary>The mission's kills with their reports, and its longest shot.</summary>
    public Text? kills;

    /// <summary>The personal bests the mission set.</summary>
    public Text? bests;

    protected override void OnEnable()
    {
        if (manager == null)
        {
            return;
        }
        if (score != null)
        {
            score.text = manager.gameScore.ToString(CultureInfo.InvariantCulture);
        }
        if (cash != null)
        {
            cash.text = "$ " + manager.Cash.ToString(CultureInfo.InvariantCulture);
        }
        if (timeLeft != null)
        {
            var left = MathF.Max(0f, manager.gameTime);
            timeLeft.text = gameManager.ClockText(MathF.Floor(left / 60f), MathF.Floor(left % 60f), 0f)[..5];
        }
        if (kills != null)
        {
            kills.text = KillList(manager.Kills);
        }
        if (bests != null)
        {
            bests.text = manager.BestsText;
        }
    }

    /// <summary>One line per kill (the latest seven when there are more), then the longest shot.</summary>
    public static string KillList(IReadOnlyList<Journal.ShotReport> reports)
    {
        if (reports.Count == 0)
        {
            return "No kills recorded.";
        }
        var lines = reports.Skip(Math.Max(0, reports.Count - 7)).Select(r => r.Line);
        var longest = reports.MaxBy(r => r.DistanceM)!;
        var more = reports.Count > 7 ? $"... and {reports.Count - 7} earlier\n" : "";
        return more + string.Join("\n", lines) + "\nLongest shot: " + longest.DistanceText + " (" + longest.SpeciesName + ", " + Journal.HitZones.Word(longest.Zone) + ")";
    }
}
