/*
 * Fires shots in a real hunt and checks the line of text that answers each one, along with the
 * dust a miss raises. The tests first place a standing deer relative to the hunter's eye, then
 * aim, shoot and step until the ShotReport appears. The last test skips the shot and asks
 * MissMeasure directly which animal a line of fire was meant for.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class ShotAnswerTests
{
    /// <summary>
    /// Where the shot goes relative to the deer; the test turns each value into a world point.
    /// </summary>
    public enum Aim
    {
        Beside,
        GroundShort,
        Over,
        Sky,
    }

    /// <summary>
    /// The patterns allow for spread around the aim point: 0.6 m to the side must read 55 to 65 cm,
    /// and 5 m above must read 4.0 to 6.9 m. With realistic ballistics the side shot may read 40 to
    /// 79 cm.
    /// </summary>
    [Theory]
    [InlineData(Aim.Beside, false, @"^missed, (5[5-9]|6[0-5]) cm right$", false)]
    [InlineData(Aim.GroundShort, false, @"^missed, .* low", true)]
    [InlineData(Aim.Over, false, @"^missed, [4-6]\.\d m high$", false)]
    // Straight up: aimed at no target, it strikes nothing and raises no dust anywhere.
    [InlineData(Aim.Sky, false, "^missed$", false)]
    // The bullet's drop and drift move where it passes; the side it passed on still reads right.
    [InlineData(Aim.Beside, true, @"^missed, [4-7]\d cm right$", false)]
    [InlineData(Aim.GroundShort, true, @"^missed, .* low", true)]
    public void A_miss_says_by_how_much_it_passed_the_target_and_raises_dust_where_it_lands(Aim aim, bool realistic, string report, bool dust)
    {
        using var game = Play.Hunt(new Seeds().Set(PrefKeys.Ballistics, realistic ? 1 : 0));
        var m = game.Manager();
        var deer = game.StandingDeer();
        game.UntilLoaded();
        var eye = game.HuntCamera().transform.position;
        // Flattened before normalizing, so the deer turns about the vertical only and stays
        // upright however high the eye is.
        var toEye = Vector3.Normalize(Flat(eye - deer.transform.position));
        // Facing the stand, so a shot a little to its side passes clear of it.
        deer.transform.rotation = Rotation.LookRotation(toEye);
        game.Step();
        var centre = deer.BodyCentre();
        // View direction crossed with up gives the shooter's right: looking along -Z, it is +X.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.Normalize(centre - eye), Vector3.UnitY));
        var point = aim switch
        {
            Aim.Beside => centre + right * 0.6f,
            Aim.GroundShort => deer.transform.position + toEye * 4f,
            Aim.Over => centre + Vector3.UnitY * 5f,
            _ => eye + Vector3.UnitY * 100f,
        };
        game.AimAt(point);

        m.ShootButton();
        Assert.True(game.StepUntil(() => game.Shows("ShotReport"), 300), "the miss should be answered");

        Assert.Matches(report, game.Find("ShotReport/Line")!.GetComponent<Text>()!.text);
        game.Step(5);
        // Dust counts only within 2 m of the aim point and with more than 10 particles, so a stray
        // or spent effect does not pass.
        Assert.Equal(dust, Dust(game).Any(d => Vector3.Distance(d.transform.position, point) < 2f && d.particleCount > 10));
        if (!dust)
        {
            // A bullet that misses may still land later, so the absence is checked again after a
            // wait. For the sky shot the condition holds for any dust, wherever it is.
            game.StepSeconds(3.5f);
            Assert.DoesNotContain(Dust(game), d => aim == Aim.Sky || Vector3.Distance(d.transform.position, point) < 2f);
        }
    }

    [Fact]
    public void A_hit_that_leaves_the_animal_up_says_where_it_struck_and_that_it_is_still_up()
    {
        using var game = Play.Hunt();
        var m = game.Manager();
        var deer = game.StandingDeer();
        // Tough enough for any rifle's body shot, so this shot cannot kill.
        deer.GetComponent<DamageManager>()!.hp = 100_000;
        game.UntilLoaded();
        var eye = game.HuntCamera().transform.position;
        // Broadside to the stand, so the middle of the trunk is in plain view.
        deer.transform.rotation = Rotation.LookRotation(Vector3.Cross(Vector3.UnitY, Flat(eye - deer.transform.position)));
        game.Step();
        game.AimAt(deer.BodyCentre());

        m.ShootButton();
        Assert.True(game.StepUntil(() => game.Shows("ShotReport"), 60), "the hit should be answered");

        Assert.Equal("hit: body, still up", game.Find("ShotReport/Line")!.GetComponent<Text>()!.text);
        Assert.True(deer.activeSelf);
        Assert.Empty(Dust(game));
        Assert.Empty(m.Kills);
    }

    [Fact]
    public void A_shot_is_measured_against_the_target_nearest_its_line_and_against_none_when_it_was_aimed_wide_of_them_all()
    {
        using var game = Play.Hunt();
        var deer = game.StandingDeer();
        var eye = game.HuntCamera().transform.position;
        var toDeer = Vector3.Normalize(deer.BodyCentre() - eye);
        var animals = new List<DamageManager>();

        // The list goes in empty and the deer still comes back, so the caller does not have to
        // supply the candidates.
        Assert.Same(deer.GetComponent<DamageManager>(), MissMeasure.MeantFor(eye, toDeer, animals));
        // Straight up, far from every target's bearing.
        Assert.Null(MissMeasure.MeantFor(eye, Vector3.UnitY, animals));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Dust is recognized by its object name alone. If that name changed, the checks for no dust
    /// would pass without testing anything, and only the ground shots would fail.
    /// </summary>
    private static IEnumerable<ParticleEffect> Dust(HeadlessGame game) =>
        GameObject.FindObjectsOfType<ParticleEffect>().Where(p => p.gameObject.name == "MissDust(Clone)");
}
