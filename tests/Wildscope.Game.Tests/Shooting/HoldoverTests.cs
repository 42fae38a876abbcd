/*
 * Drives the aim point and zero keys through a real hunt and reads the result from the gun's
 * Offset and Holdover, from the saved preferences and from the bullet that leaves. Ballistics mode
 * and rifle are seeded before the hunt starts, because they decide the size of a key step and
 * whether a zero exists. Key presses are followed by two frames so that the game has taken them in
 * before the next.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Content;
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class HoldoverTests
{
    /// <summary>
    /// X and Z move the hold up and down, V and C right and left. In the last case two V and one C
    /// leave 0.1 right, and eleven Z leave 1.1 down.
    /// </summary>
    [Theory]
    // Arcade keeps the rifle's whole steps.
    [InlineData(false, "XXX", 0f, 3f)]
    [InlineData(false, "ZVV", 2f, -1f)]
    [InlineData(true, "XXX", 0f, 0.3f)]
    [InlineData(true, "XXXZ", 0f, 0.2f)]
    [InlineData(true, "VVCZZZZZZZZZZZ", 0.1f, -1.1f)]
    public void A_press_of_an_aim_point_key_is_a_whole_step_in_arcade_and_a_tenth_of_a_mil_with_realistic_ballistics(bool realistic, string keys, float right, float up)
    {
        using var game = Hunt(realistic, rifle: 2);
        var gun = game.Manager().gun!;

        foreach (var key in keys)
        {
            game.PressKey(Enum.Parse<KeyCode>(key.ToString()));
            game.Step(2);
        }

        // Compared without a tolerance, so eleven tenths must come out as exactly -1.1f, with no
        // drift from repeated adding.
        Assert.Equal(new Vector2(right, up), gun.Offset);
        Assert.Equal((up, right), (gun.Holdover.UpMils, gun.Holdover.RightMils));
    }

    [Theory]
    [InlineData(KeyCode.X, 3f)]
    [InlineData(KeyCode.Z, -3f)]
    public void A_held_key_goes_on_from_its_click_in_whole_mils_the_coarse_step(KeyCode key, float mils)
    {
        using var game = Hunt(realistic: true, rifle: 2);
        var gun = game.Manager().gun!;
        // Starts the hold off a whole mil at 0.1, so the coarse steps must land on 1, 2, 3 and not
        // on 1.2, 2.2, 3.2.
        game.PressKey(KeyCode.X);
        game.Step(2);

        // 0.1, the press 0.2 (or 0), then the next whole mil at 0.4 s, 0.55 s and 0.7 s.
        game.HoldKey(key);
        // The extra 0.06 s takes in the third coarse step at 0.7 s and ends short of a fourth at
        // 0.85 s.
        game.StepSeconds(HoldoverKeys.RepeatDelay + 2 * HoldoverKeys.RepeatSeconds + 0.06f);
        game.ReleaseKey(key);
        game.Step(30);

        Assert.Equal(mils, gun.Holdover.UpMils, 0.0001f);
    }

    [Fact]
    public void The_zero_key_steps_the_rifle_in_hand_through_100_200_and_300_m_and_keeps_it_for_that_rifle_alone()
    {
        using var game = Hunt(realistic: true, rifle: 2);
        var gun = game.Manager().gun!;
        Assert.Equal(100f, gun.Holdover.ZeroMetres);

        var zeros = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            game.PressKey(KeyCode.B);
            game.Step(2);
            zeros.Add(gun.Holdover.ZeroMetres);
        }

        Assert.Equal([200f, 300f, 100f], zeros);
        Assert.Equal("zeroed at 100 m", ShotAnswer.Line);
        // A fourth press leaves 200, a value that differs from the starting 100, so the saved
        // number proves that the press was stored.
        game.PressKey(KeyCode.B);
        game.Step(2);
        Assert.Equal(200, game.GetInt(PrefKeys.RifleZero(2)));
        Assert.Equal(100f, RifleZero.Of(RifleCatalog.Get(0)));
    }

    [Fact]
    public void With_arcade_ballistics_the_zero_key_does_nothing_and_the_rifle_has_no_zero()
    {
        using var game = Hunt(realistic: false, rifle: 2);
        game.PressKey(KeyCode.B);
        game.Step(2);

        Assert.False(game.HasKey(PrefKeys.RifleZero(2)));
        Assert.Equal(0f, game.Manager().gun!.Holdover.ZeroMetres);
    }

    [Fact]
    public void The_shot_leaves_the_bore_under_the_scope_along_the_dialled_holdover_tipped_up_for_the_rifles_zero()
    {
        using var game = Hunt(realistic: true, rifle: 2);
        var m = game.Manager();
        game.SetInt(PrefKeys.RifleZero(2), 200);
        // Five X and two V dial 0.5 mil up and 0.2 mil right; a mil is a thousandth of the
        // distance, hence 0.0005 and 0.0002 below.
        foreach (var key in "XXXXXVV")
        {
            game.PressKey(Enum.Parse<KeyCode>(key.ToString()));
            game.Step(2);
        }
        game.UntilLoaded();
        var eye = game.HuntCamera().transform;

        m.ShootButton();

        // No frame runs after the shot, so the bullet still stands at its starting point and can
        // be compared with the view it left from.
        var bullet = Assert.Single(GameObject.FindObjectsOfType<Bullet>());
        var profile = RifleCatalog.Get(2);
        var sight = Vector3.Normalize(eye.forward + eye.right * 0.0002f + eye.up * 0.0005f);
        var bore = Ballistics.ZeroedDirection(sight, Ballistics.ZeroAngle(profile, 200f));
        Assert.True(Vector3.Distance(bore, bullet.transform.forward) < 1e-5f, $"{bore} against {bullet.transform.forward}");
        Assert.True(Vector3.Distance(Ballistics.MuzzleUnder(eye.position, sight, profile.SightHeight), bullet.transform.position) < 1e-4f);
        Assert.Equal(profile.MuzzleVelocity, bullet.speed);
    }

    private static HeadlessGame Hunt(bool realistic, int rifle)
    {
        var game = Play.Hunt(new Seeds().Species(1).Level(0).Rifle(rifle).Set(PrefKeys.Ballistics, realistic ? 1 : 0));
        game.Step(5);
        return game;
    }
}
