/*
 * Tests the range rifle's shot timing, its hit and miss outcomes, and its scope. Each test starts
 * a fresh game and steps it in slices of 0.02 seconds where timing matters. A hit on an object
 * tagged as an enemy freezes time, leaves a mark, launches a bullet and closes the scope; any
 * other shot leaves time running and the scope on, and the bolt follows after ReBoltDelay.
 */
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class SniperRifleTests
{
    [Fact]
    public void The_rifle_fires_only_once_ready_a_second_shot_within_the_delay_is_ignored_and_the_bolt_follows()
    {
        using var game = Play.RangeRifle();
        var rifle = game.SniperRifle();
        game.Look(0f, -30f);

        rifle.Shoot();
        game.StepSeconds(rifle.shootDelay - 0.1f, dt: 0.02f);
        rifle.Shoot();
        Assert.Equal(0, game.Count("Shoot"));
        Assert.DoesNotContain(game.Heard, h => h.Contains("Shot"));

        // Six steps of 0.02 add 0.12 seconds to a wait that stopped 0.1 short, which passes
        // shootDelay by 0.02.
        game.Step(6, dt: 0.02f);
        rifle.Shoot();
        // No time passes between these two calls, so only the first may fire.
        rifle.Shoot();
        Assert.Equal(1, game.Count("Shoot"));
        Assert.Single(game.Heard, h => h.Contains("Shot"));

        game.StepSeconds(SnipperController.ReBoltDelay + 0.05f, dt: 0.02f);
        Assert.Equal(1, game.Count("Reload"));
        Assert.Contains(game.Heard, h => h.Contains("BoltEnd"));
        Assert.True(rifle.GunAnim!.GetCurrentStateInfo(0).IsName("Bolt"));
        // A press while the bolt animation plays must not count as a shot.
        rifle.Shoot();
        Assert.Equal(1, game.Count("Shoot"));
    }

    [Fact]
    public void A_hit_while_scoped_marks_the_struck_object_launches_the_bullet_at_the_mark_and_turns_the_scope_off()
    {
        using var game = Play.RangeRifle();
        var rifle = game.SniperRifle();
        var area = game.PostAhead();
        game.UntilReady();
        rifle.ZoomToggle();
        Assert.True(rifle.ZoomCam!.enabled && rifle.Scope!.activeSelf && !rifle.CrossHair!.activeSelf);

        rifle.Shoot();

        var mark = Assert.Single(area.transform.children).gameObject;
        var bullet = GameObject.FindObjectOfType<BulletMover>()!;
        // The bullet flies to the very object left as a mark on the struck area, not merely to the
        // same position.
        Assert.Same(mark, bullet.Target);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(game.Logged("Hit with Enemy"));
        Assert.False(rifle.isZoom);
        Assert.True(rifle.CrossHair!.activeSelf);
        Assert.False(rifle.Scope!.activeSelf);
        Assert.False(rifle.ZoomSlider!.gameObject.activeSelf);
        Assert.True(rifle.SimpleCam!.enabled);
        Assert.False(rifle.ZoomCam!.enabled);
    }

    /// <summary>
    /// Each row spoils one condition of a hit: the aim, the tag or the range. The last row cuts the
    /// range to 5, short of the post.
    /// </summary>
    [Theory]
    [InlineData("the ground", "Enemy", -40f, 1000f)]
    [InlineData("an object without the tag", "Untagged", 0f, 1000f)]
    [InlineData("nothing within range", "Enemy", 0f, 5f)]
    public void A_shot_that_strikes_no_enemy_leaves_no_mark_and_no_bullet_but_still_cycles_the_rifle(string label, string tag, float pitch, float range)
    {
        using var game = Play.RangeRifle();
        var rifle = game.SniperRifle();
        var area = game.PostAhead(tag: tag);
        game.Look(0f, pitch);
        rifle.shootRange = range;
        game.UntilReady();
        rifle.ZoomToggle();

        rifle.Shoot();
        game.StepSeconds(SnipperController.ReBoltDelay + 0.05f, dt: 0.02f);

        Assert.True(area.transform.childCount == 0, label);
        Assert.Null(GameObject.FindObjectOfType<BulletMover>());
        Assert.Equal(1f, Time.timeScale);
        Assert.True(rifle.isZoom, "the scope stays on");
        Assert.Contains(game.Heard, h => h.Contains("Shot"));
        Assert.Equal(1, game.Count("Reload"));
    }

    [Fact]
    public void The_scope_camera_holds_the_default_while_off_and_closes_on_the_chosen_view_while_on()
    {
        using var game = Play.RangeRifle();
        var rifle = game.SniperRifle();
        var scope = rifle.ZoomCam!;
        rifle.ZoomSlider!.value = 2f;
        game.Step(3, dt: 0.02f);
        // Moving the slider while the scope is off must not disturb the scope camera.
        Assert.Equal(rifle.Fov_default, scope.fieldOfView);

        rifle.ZoomToggle();
        var expected = scope.fieldOfView;
        for (var step = 0; step < 5; step++)
        {
            game.Step(dt: 0.02f);
            // Each step closes a fixed share of the remaining gap. With a ZoomSpeed of 5 the share
            // is 0.1, so a view of 60 heading for 10 goes to 55, then 50.5.
            expected += (rifle.Fov_List[2] - expected) * 0.02f * rifle.ZoomSpeed;
            Assert.Equal(expected, scope.fieldOfView, 3);
        }
    }

    /// <summary>
    /// The value is cut down to a whole index and held within the list: 2.9 gives index 2 and a
    /// view of 6, 7 gives the last entry, -2.5 the first.
    /// </summary>
    [Theory]
    [InlineData("a fraction picks the index below", new[] { 24, 12, 6, 3 }, 3f, 2.9f, 6)]
    [InlineData("past the end picks the last entry", new[] { 24, 12, 6, 3 }, 9f, 7f, 3)]
    [InlineData("below the start picks the first entry", new[] { 24, 12, 6, 3 }, 3f, -2.5f, 24)]
    [InlineData("an empty list keeps the last choice", new int[0], 3f, 1f, 24)]
    public void The_zoom_slider_picks_a_field_of_view_from_the_list(string label, int[] fovs, float max, float value, int expected)
    {
        using var game = Play.RangeRifle();
        var rifle = game.SniperRifle();
        var slider = rifle.ZoomSlider!;
        rifle.Fov_List = fovs;
        // 0.02 times 1000 is 20, far above a full share, so the view lands exactly on its target
        // in one step and can be compared without tolerance.
        rifle.ZoomSpeed = 1000f;
        rifle.ZoomToggle();
        // Whole numbers are turned off and the bounds widened before the value is set, so that
        // 2.9, 7 and -2.5 reach the rifle without the slider rounding or clamping them.
        slider.wholeNumbers = false;
        slider.minValue = -3f;
        slider.maxValue = max;

        slider.value = value;
        game.Step(dt: 0.02f);

        Assert.True(expected == rifle.ZoomCam!.fieldOfView, $"{label}: {rifle.ZoomCam.fieldOfView}");
    }
}
