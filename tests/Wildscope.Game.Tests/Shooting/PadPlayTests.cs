/*
 * Plays the first hunt with a scripted pad only: the right stick turns the view, the left trigger
 * scopes and the right trigger fires.
 */
using System.Numerics;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Shooting;

public class PadPlayTests
{
    [Fact]
    public void A_pad_alone_looks_scopes_and_fires_through_the_fire_button()
    {
        using var game = Play.FirstHunt();
        var look = game.HuntLook();
        var input = game.Get<FPSInputController>("Player")!;
        var gun = game.Manager().gun!;
        // Clip and reserve are summed, so a reload that moves rounds between them would not
        // disturb the count; one shot lowers the sum by one.
        var rounds = gun.Clip + gun.AmmoIn;

        game.InputScript.SetPad(Vector2.Zero, new Vector2(1f, 0f));
        game.StepSeconds(0.5f);
        Assert.True(look.lookAngles.X > 5f, $"the right stick turned the view {look.lookAngles.X}°");

        // The trigger is held for two frames and released before the check, so the scope must stay
        // up after the release.
        game.InputScript.SetPad(Vector2.Zero, Vector2.Zero, leftTrigger: 1f);
        game.Step(2);
        game.InputScript.SetPad(Vector2.Zero, Vector2.Zero);
        game.Step(2);
        Assert.True(input.isZoom, "the left trigger scopes in");

        game.InputScript.SetPad(Vector2.Zero, Vector2.Zero, rightTrigger: 1f);
        game.Step(2);
        game.InputScript.SetPad(Vector2.Zero, Vector2.Zero);
        game.Step(2);
        Assert.True(gameManager.IsShoot, "the right trigger is the fire button, which startles the herd");
        Assert.Equal(rounds - 1, gun.Clip + gun.AmmoIn);
    }
}
