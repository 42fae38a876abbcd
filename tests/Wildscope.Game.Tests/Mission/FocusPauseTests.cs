/*
 * Switches Application.isFocused by hand during a hunt and checks the pause state, the panels and
 * the pointer lock. A running mission pauses and stays paused after the focus returns, until
 * Resume is clicked. When the refill offer is already open, only the pointer is released and no
 * pause panel is laid over it.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Mission;

namespace Wildscope.Game.Tests.Mission;

public class FocusPauseTests
{
    private static HeadlessGame Hunt() => Play.FirstHunt(new Seeds().Cash(1000));

    [Fact]
    public void Losing_the_focus_pauses_a_running_mission_as_the_pause_button_does_and_frees_the_pointer()
    {
        using var game = Hunt();
        Assert.True(game.InputScript.pointerLocked, "the pointer is held while aiming");

        Application.isFocused = false;
        game.Step(3);
        Assert.True(UIController.isPause);
        Assert.True(game.Find("PausePanel") != null);
        Assert.True(game.Logged("Analytics: game_paused"));
        Assert.False(game.InputScript.pointerLocked);
        // The pause flag is set within a few frames, but the freeze comes about half a second
        // later, so 0.6 s must pass first.
        game.StepSeconds(0.6f);
        Assert.Equal(0f, game.TimeScale);

        // Coming back leaves the hunt waiting for Resume.
        Application.isFocused = true;
        game.Step(5);
        Assert.True(UIController.isPause);
        Assert.True(game.Click("PauseResume"));
        game.Step(2);
        Assert.False(UIController.isPause);
        Assert.True(game.InputScript.pointerLocked);
    }

    [Fact]
    public void Losing_the_focus_over_the_refill_offer_leaves_the_offer_as_it_is()
    {
        using var game = Hunt();
        var manager = game.Manager();
        // With both counts at zero the shoot button opens the refill offer instead of firing.
        manager.gun!.Clip = 0;
        manager.gun.AmmoIn = 0;
        manager.ShootButton();
        game.Step();

        Application.isFocused = false;
        game.Step(2);

        Assert.False(UIController.isPause);
        Assert.Null(game.Find("PausePanel"));
        Assert.NotNull(game.Find("BulletsBuyPanel"));
        Assert.False(game.InputScript.pointerLocked);
    }
}
