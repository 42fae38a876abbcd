/*
 * Checks that the right mouse button raises and lowers the scope according to what the player
 * sees. The scope's state lives in two places, isZoom on the input controller and Zooming on the
 * rifle, and the tests require both to agree after a click. Mouse buttons are held and released
 * between frames, so the number of steps between those calls decides what the game sees as one
 * click.
 */
using Wildscope.Automation;
using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Mission;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class ScopeToggleTests
{
    [Fact]
    public void The_scope_stays_up_while_the_herd_bolts_with_captions_on_and_the_next_right_click_lowers_it()
    {
        using var game = Play.FirstHunt(new Seeds().Set(PrefKeys.Captions, 1));
        var input = Input(game);
        var rifle = game.Manager().gun!;
        Press(game, 1);
        Press(game, 0);

        var alarmHeard = false;
        for (var frame = 0; frame < 600; frame++)
        {
            game.Step();
            // The result is accumulated because the caption may be gone again by the last frame; a
            // missing canvas counts as no caption.
            alarmHeard |= game.Get<SoundCaptions>("CaptionCanvas")?.Lines.Any(l => l.StartsWith("Alarm call", StringComparison.Ordinal)) == true;
            Assert.True(input.isZoom && rifle.ScopeShown, $"the scope dropped at frame {frame}");
        }
        Assert.True(alarmHeard, "the herd bolted with its caption up");
        Assert.True(LayerPlan.Build().Aiming.Count > 0, "the lens is drawn");

        Press(game, 1);
        Assert.False(input.isZoom || rifle.Zooming);
    }

    [Theory]
    [InlineData("rifle zoomed, overlay off: the lens shows, so the press lowers it", false, true, false, false)]
    [InlineData("overlay on, rifle not zoomed: no lens, so the press raises it", false, false, true, true)]
    [InlineData("held scope over the same stale overlay: the press raises it", true, false, true, true)]
    public void A_right_click_does_what_the_view_shows_when_the_rifle_and_the_overlay_disagree(string label, bool hold, bool rifleZoomed, bool overlay, bool up)
    {
        using var game = Play.FirstHunt(new Seeds().Set(PrefKeys.ScopeHold, hold ? 1 : 0));
        var input = Input(game);
        var rifle = game.Manager().gun!;
        rifle.Zooming = rifleZoomed;
        // Setting the rifle and the overlay separately is what makes them disagree; a full click
        // would move both.
        input.ScopeStatus(overlay);
        game.Step();

        game.HoldMouse(1);
        game.Step(2);
        Assert.True((up, up) == (input.isZoom, rifle.Zooming), label);
        game.ReleaseMouse(1);
        game.Step(2);
        // Letting go lowers only a held scope: the second row stays up after release, while the
        // third, with hold on, drops.
        var after = up && !hold;
        Assert.True((after, after) == (input.isZoom, rifle.Zooming), label + ", let go");
    }

    [Theory]
    [InlineData("the pause panel's resume", "PauseResume")]
    [InlineData("the refill's back to the hunt", "BackToHunt")]
    public void A_right_click_in_the_frame_a_panel_button_is_let_go_raises_the_scope(string label, string button)
    {
        using var game = Play.FirstHunt(new Seeds().Cash(5000));
        var manager = game.Manager();
        if (button == "PauseResume")
        {
            game.PressKey(KeyCode.Escape);
            game.Step(2);
        }
        else
        {
            (manager.gun!.Clip, manager.gun.AmmoIn) = (0, 0);
            // With clip and chamber both empty, pulling the trigger brings up the refill offer
            // instead of a shot.
            Press(game, 0);
            Assert.True(game.Click("RefillYes"));
        }
        Assert.NotNull(game.Find(button));

        game.MovePointer(UISystem.ScreenRect(game.Find(button)!)!.Value.center);
        game.HoldMouse(0);
        game.Step();
        game.ReleaseMouse(0);
        // The left button's release and the right button's press fall in the same frame, so the
        // click that closes the panel must not swallow the one that raises the scope.
        game.HoldMouse(1);
        game.Step();
        game.ReleaseMouse(1);
        game.Step(2);

        Assert.False(UIController.isPause, label);
        Assert.Equal(1f, game.TimeScale);
        Assert.True(Input(game).isZoom && manager.gun!.ScopeShown, label);
    }

    private static FPSInputController Input(HeadlessGame game) => game.Get<FPSInputController>("Player")!;

    /// <summary>A quick click of a mouse button: down for one frame, up the next.</summary>
    private static void Press(HeadlessGame game, int button)
    {
        // The step between hold and release is needed for the game to see the button down at all.
        game.HoldMouse(button);
        game.Step();
        game.ReleaseMouse(button);
        game.Step();
    }
}
