/*
 * Fixes the order of steps in a kill by noting the mission's state inside two events: score and
 * cash are already paid when the journal row is recorded, and the target count drops before
 * AnimalKilled is raised.
 */
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Mission;

public class KillOrderTests
{
    [Fact]
    public void A_kill_pays_the_score_and_the_cash_before_its_journal_row_and_counts_the_target_after_it()
    {
        using var game = Play.Hunt(new Seeds().Cash(1000));
        var m = game.Manager();
        game.UntilLoaded();
        var targets = m.totalTargets;
        var seen = new List<string>();
        m.Logbook.KillRecorded += report => seen.Add($"journal: score {m.gameScore}, cash {Prefs.GetInt(PrefKeys.Cash)}, targets {m.totalTargets}, award {report.Award}");
        m.hunt.AnimalKilled += _ => seen.Add($"after: targets {m.totalTargets}, shown {m._Targets!.text}");

        var deer = game.StandingDeer();
        // With one hit point left, a single body shot is enough, so each handler should run once
        // and the list should hold two lines.
        deer.GetComponent<DamageManager>()!.hp = 1;
        game.AimAt(deer.BodyCentre());
        m.ShootButton();
        Assert.True(game.StepUntil(() => !deer.activeSelf, 60), "the body shot should kill");

        Assert.Equal(
            [$"journal: score 100, cash 1100, targets {targets}, award 100", $"after: targets {targets - 1}, shown {targets - 1}"],
            seen);
    }
}
