/*
 * Plays a hunt headless, has the widget map written to a temporary folder and compares its text
 * with the scene. Text produces the file, Read turns its target lines into MapPoint records and
 * Line returns the fields of one other kind of line. The order matters: a test aims or steps the
 * game first and reads afterwards, because a read shows the game at that moment. A deer is
 * recognised by its head lying at the screen's centre, and its number then follows it through
 * later reads.
 */
using System.Globalization;
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Automation;

/// <summary>The hunt's lines of the widget map, which the real-input smoke test aims and fires by.</summary>
public sealed class HuntMapTests
{
    [Fact]
    public void A_live_targets_aim_points_are_where_the_view_shows_them_until_it_dies()
    {
        using var folder = new TempFolder();
        using var game = Play.Hunt();
        var deer = game.StandingDeer();
        var head = HeadOf(deer);
        game.AimAt(head);

        var before = Read(folder);
        // Single also fails when two heads lie within 2 pixels of the centre, so the number taken
        // from here is unambiguous.
        var aimed = before.Single(p => p.Part == "head" && Near(p, Screen.width / 2f, Screen.height / 2f, 2f));
        Assert.True(aimed.On);
        Assert.Equal(Vector3.Distance(game.HuntCamera().transform.position, head), aimed.Distance, 0.1f);
        Assert.True(aimed.Radius > 0f);
        var chest = before.Single(p => p.Number == aimed.Number && p.Part == "chest");
        Assert.True(chest.On && chest.Radius > 0f);
        // Without another target the last comparison would pass on two empty lists.
        var others = before.Where(p => p.Number != aimed.Number).ToList();
        Assert.NotEmpty(others);

        deer.GetComponent<DamageManager>()!.ApplyDamage(1000, 0);
        game.Step();

        var after = Read(folder);
        Assert.DoesNotContain(after, p => p.Number == aimed.Number);
        // Only number and part are compared, in order: positions may change during the step, but a
        // death must not renumber or reorder the rest.
        Assert.Equal(others.Select(p => (p.Number, p.Part)), after.Select(p => (p.Number, p.Part)));
    }

    [Theory]
    [InlineData("straight ahead", 0f, true, 0)]
    [InlineData("past the left edge, the view turned right of it", 70f, false, -1)]
    [InlineData("past the right edge, the view turned left of it", -70f, false, 1)]
    [InlineData("behind on the left", 150f, false, -1)]
    [InlineData("behind on the right", -150f, false, 1)]
    public void A_target_out_of_view_is_written_off_the_screen_on_the_side_to_turn_to(string label, float viewTurnedRight, bool on, int side)
    {
        using var folder = new TempFolder();
        using var game = Play.Hunt();
        var deer = game.StandingDeer();
        var head = HeadOf(deer);
        game.AimAt(head);
        // The number has to be taken while the head is still centred; after the turn it can no
        // longer be found by position.
        var number = Read(folder).Single(p => p.Part == "head" && Near(p, Screen.width / 2f, Screen.height / 2f, 2f)).Number;
        var eye = game.HuntCamera().transform.position;
        // A negative angle about Y turns the view right: for 70, an offset of (0, 0, -10) becomes
        // about (9.4, 0, -3.4), which leaves the deer on the left.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -viewTurnedRight * Mathf.Deg2Rad);
        game.AimAt(eye + Vector3.Transform(head - eye, turn));

        var point = Read(folder).Single(p => p.Number == number && p.Part == "head");

        Assert.True(point.On == on, label);
        // Behind the camera a plain perspective divide has a negative depth and swaps the sides,
        // so the 150 and -150 rows catch a point written on the wrong edge.
        var x = side switch { < 0 => point.X < 0f, > 0 => point.X > Screen.width, _ => Near(point, Screen.width / 2f, Screen.height / 2f, 2f) };
        Assert.True(x, $"{label}: written at {point.X}, {point.Y}");
    }

    [Fact]
    public void The_hunter_and_the_rifle_are_written_as_the_game_stands()
    {
        using var folder = new TempFolder();
        using var game = Play.Hunt();
        Assert.True(game.UntilLoaded());
        Assert.Equal(["rounds", "6", "ready", "1", "scope", "0", "zoom", "0"], Line(folder, "rifle")[..8]);

        var player = game.Manager().Player!.transform.position;
        // The map gives the heading on the ground only, so pitch is dropped and the rest scaled
        // back to length 1.
        var facing = game.HuntCamera().transform.forward with { Y = 0f };
        facing = Vector3.Normalize(facing);
        var hunter = Line(folder, "hunter").Select(v => float.Parse(v, CultureInfo.InvariantCulture));
        Assert.All(hunter.Zip([player.X, player.Y, player.Z, facing.X, facing.Z]), pair => Assert.Equal(pair.Second, pair.First, 0.01f));

        game.ScopeIn();
        game.Manager().ShootButton();
        game.Step();
        // The slice skips the round count and looks at the state one step after the shot, before
        // the rifle is ready again.
        Assert.Equal(["ready", "0", "scope", "1"], Line(folder, "rifle")[2..6]);
        Assert.True(game.UntilLoaded());
        Assert.Equal(["rounds", "5", "ready", "1"], Line(folder, "rifle")[..4]);
    }

    private static Vector3 HeadOf(GameObject deer) => deer.GetComponentInChildren<Hit_Head>()!.GetComponent<BoxCollider>()!.bounds.center;

    private static bool Near(MapPoint p, float x, float y, float within) => MathF.Abs(p.X - x) <= within && MathF.Abs(p.Y - y) <= within;

    /// <summary>
    /// Drops the leading kind word, so index 0 is the first field; a kind with no line throws.
    /// </summary>
    private static string[] Line(TempFolder folder, string kind) =>
        Text(folder).Split('\n').Select(l => l.Split(' ')).First(f => f[0] == kind)[1..];

    private static List<MapPoint> Read(TempFolder folder) =>
        [.. Text(folder).Split('\n').Select(l => l.Split(' ')).Where(f => f[0] == "target").Select(f => new MapPoint(
            int.Parse(f[1], CultureInfo.InvariantCulture), f[2], float.Parse(f[3], CultureInfo.InvariantCulture), float.Parse(f[4], CultureInfo.InvariantCulture),
            f[5] == "on", float.Parse(f[6], CultureInfo.InvariantCulture), float.Parse(f[7], CultureInfo.InvariantCulture)))];

    /// <summary>The map as a fresh writer would put it now (a writer writes only what changed).</summary>
    private static string Text(TempFolder folder)
    {
        // The folder must exist before File.Delete, which tolerates a missing file but throws on a
        // missing folder.
        Directory.CreateDirectory(folder.Path);
        var path = Path.Combine(folder.Path, "map");
        File.Delete(path);
        new WidgetMap(path).Write(pointerFree: false);
        return File.ReadAllText(path);
    }

    private readonly record struct MapPoint(int Number, string Part, float X, float Y, bool On, float Distance, float Radius);
}
