/*
 * Plays a headless hunt, fires a real shot at a chosen part of a standing deer and checks the
 * report kept for the kill, along with the line shown on screen. PointOn turns each Spot into a
 * world position taken from the deer's colliders, which the test then aims at. The other tests
 * check how distances are worded and that a failed mission takes no more kills.
 */
using System.Numerics;
using Wildscope.Engine;
using Wildscope.Journal;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Journal;

public class ShotReportTests
{
    public enum Spot
    {
        Head,
        Chest,
        Haunch,
    }

    [Theory]
    [InlineData(Spot.Head, HitZone.Head)]
    [InlineData(Spot.Chest, HitZone.HeartAndLungs)]
    [InlineData(Spot.Haunch, HitZone.Body)]
    public void A_kill_from_the_stand_is_reported_with_the_zone_struck_and_the_distance_from_the_muzzle(Spot spot, HitZone zone)
    {
        using var game = Play.Hunt(new Seeds().Species(1).Level(0).Rifle(5));
        var m = game.Manager();
        var deer = game.StandingDeer();
        game.UntilLoaded();
        var eye = game.HuntCamera().transform.position;
        // Broadside to the stand, so each part of the trunk is in plain view.
        var toEye = eye - deer.transform.position;
        // The cross product with up is level and at right angles to the line towards the eye,
        // which turns the deer side-on. This comes before PointOn, which reads world positions
        // that move with the deer.
        deer.transform.rotation = Rotation.LookRotation(Vector3.Cross(Vector3.UnitY, new Vector3(toEye.X, 0f, toEye.Z)));
        game.Step();
        var point = PointOn(deer, spot);
        game.AimAt(point);
        // Read again because aiming may move the camera, and the distance is measured from where
        // it is at the shot.
        eye = game.HuntCamera().transform.position;

        m.ShootButton();
        game.StepUntil(() => m.Kills.Count > 0, 60);

        var report = Assert.Single(m.Kills);
        Assert.Equal(zone, report.Zone);
        Assert.Equal(Vector3.Distance(eye, point), report.DistanceM, 0.6f);
        // Flight time follows from 600 metres a second, so 60 m takes 0.1 s.
        Assert.Equal(report.DistanceM / 600f, report.FlightS, 0.01f);
        Assert.Equal(1, report.Species);
        Assert.Equal(report.Line, game.Find("ShotReport/Line")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(0f, "under 1 m")]
    [InlineData(0.99f, "under 1 m")]
    [InlineData(1f, "1 m")]
    [InlineData(143.7f, "143 m")]
    public void Distances_read_in_whole_metres_and_point_blank_as_under_a_metre(float metres, string text) =>
        Assert.Equal(text, ShotReport.DistanceOf(metres));

    [Fact]
    public void A_kill_after_the_mission_ended_is_not_recorded()
    {
        using var game = Play.Hunt();
        var m = game.Manager();
        m.isMissionFailed = true;

        m.RecordKill(new ShotReport(1, HitZone.Body, 80f, 0.13f, 100));

        Assert.Empty(m.Kills);
        Assert.Empty(HuntJournal.Read().Kills);
    }

    private static Vector3 PointOn(GameObject deer, Spot spot)
    {
        var head = deer.GetComponentInChildren<Hit_Head>()!.GetComponent<BoxCollider>()!.bounds.center;
        var trunk = deer.GetComponentsInChildren<Hit_Body>().First(b => b.gameObject.name == "Hit_Body").GetComponent<BoxCollider>()!;
        var centre = trunk.bounds.center;
        var along = Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, trunk.transform.rotation));
        // The trunk's Z axis may point to either end. The head settles which, otherwise chest and
        // haunch could swap.
        if (Vector3.Dot(head - centre, along) < 0f)
        {
            along = -along;
        }
        var half = trunk.size.Z * 0.5f;
        return spot switch
        {
            Spot.Head => head,
            Spot.Chest => centre + along * half * 0.6f,
            _ => centre - along * half * 0.5f,
        };
    }
}
