/*
 * Makes a head kill and then a body kill in one mission, and checks that the second pays 100 and
 * not the head shot's 200. Score, cash, award text and the kill report must agree on that amount.
 */
using Wildscope.Animals;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Mission;

public class KillAwardTests
{
    [Fact]
    public void A_body_kill_after_a_head_kill_of_the_mission_pays_the_body_award_only_as_its_report_says()
    {
        using var game = Play.Hunt();
        game.StepUntil(() => game.Manager().gunHandle?.CurrentGun != null, 600);
        var m = game.Manager();
        var deer = m.Deers.Where(d => d.activeInHierarchy).Take(2).ToArray();
        // Both deer are held still by switching off their walking and stopping their agents, so
        // the shots cannot miss a moving target.
        foreach (var d in deer)
        {
            d.GetComponent<moveToPoint>()!.enabled = false;
            d.GetComponent<NavAgent>()!.isStopped = true;
        }
        var award = game.Find("Award")!.GetComponent<Text>()!;
        var targets = m.totalTargets;

        // The head is hit directly, without a shot, which makes the zone of the first kill
        // certain.
        deer[0].GetComponentInChildren<Hit_Head>()!.BulletHit();
        game.Step();
        Assert.Equal("+200 head shot", award.text);

        // Score and cash are read after the head kill, so the differences below hold the body
        // kill's pay alone.
        var before = m.gameScore;
        var cashBefore = m.Cash;
        for (var shot = 0; shot < 6 && deer[1].activeSelf; shot++)
        {
            game.UntilLoaded();
            game.AimAt(deer[1].BodyCentre());
            m.ShootButton();
            game.StepUntil(() => !deer[1].activeSelf, 30);
        }
        game.Step();

        Assert.False(deer[1].activeSelf, "the body shots should kill");
        Assert.Equal(100, m.gameScore - before);
        Assert.Equal(100, m.Cash - cashBefore);
        Assert.Equal("+100", award.text);
        Assert.NotEqual(HitZone.Head, m.LastKill!.Zone);
        Assert.Equal(m.LastKill.Line, game.Find("ShotReport/Line")!.GetComponent<Text>()!.text);
        Assert.EndsWith("+100", m.LastKill.Line);
        Assert.Equal(targets - 2, m.totalTargets);
    }
}
