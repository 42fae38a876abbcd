using System.Globalization;
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Shared;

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

    /// <summary>The kill list's box, which a mission without kills hides; what sits under it (<see cref="underKills"/>) and the card close up over it.</summary>
    public RectTransform? killsBox;

    public RectTransform[] underKills = [];

    public RectTransform? card;

    private (Vector2[] Places, float CardHeight)? _built;

    /// <summary>The personal bests the mission set.</summary>
    public Text? bests;

    /// <summary>Why the mission was lost.</summary>
    public Text? reason;

    /// <summary>The mission's shots and hits.</summary>
    public Text? tally;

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
        CloseUpOverKills(manager.Kills.Count == 0);
        if (bests != null)
        {
            bests.text = manager.BestsText;
        }
        if (reason != null)
        {
            reason.text = ReasonText(manager.FailedBy, manager.totalTargets);
        }
        if (tally != null)
        {
            tally.text = TallyText(manager.ShotsThisMission, manager.HitsThisMission);
        }
    }

    /// <summary>Hides the kill list when there is none and moves what is under it up to its place, shrinking the card by as much; shows it again otherwise.</summary>
    private void CloseUpOverKills(bool none)
    {
        if (killsBox == null || card == null || underKills.Length == 0)
        {
            return;
        }
        _built ??= ([.. underKills.Select(r => r.anchoredPosition)], card.sizeDelta.Y);
        var (places, cardHeight) = _built.Value;
        var shift = none ? places[0].Y - killsBox.anchoredPosition.Y : 0f;
        killsBox.gameObject.SetActive(!none);
        for (var i = 0; i < underKills.Length; i++)
        {
            underKills[i].anchoredPosition = places[i] - new Vector2(0f, shift);
        }
        card.sizeDelta = new Vector2(card.sizeDelta.X, cardHeight - shift);
    }

    /// <summary>The failure panel's reason line; empty for a failure with no known cause.</summary>
    public static string ReasonText(MissionFailure? failure, int targetsLeft) => failure switch
    {
        MissionFailure.TimeOver => $"The clock ran out with {Count(targetsLeft, "target")} still standing.",
        MissionFailure.Escaped => "A target escaped: startled, it reached the escape route.",
        MissionFailure.KilledByPredator => "Killed by a predator.",
        MissionFailure.OutOfBullets => "Out of bullets, and no refill taken.",
        _ => "",
    };

    /// <summary>The mission's shots and hits: "6 shots, 2 hits".</summary>
    public static string TallyText(int shots, int hits) => Count(shots, "shot") + ", " + Count(hits, "hit");

    private static string Count(int n, string noun) => n.ToString(CultureInfo.InvariantCulture) + " " + noun + (n == 1 ? "" : "s");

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
