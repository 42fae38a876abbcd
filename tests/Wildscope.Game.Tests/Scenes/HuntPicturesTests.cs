/*
 * Starts each staged hunt scene by name, lets it run, and checks that it stands frozen without
 * errors before testing what sets that picture apart. HUD drawing is judged from the plan
 * LayerPlan builds, the rest from live components and the game manager.
 */
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Hud;
using Wildscope.Mission;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Scenes;

public class HuntPicturesTests
{
    [Theory]
    [InlineData("Hunt.Unscoped")]
    [InlineData("Hunt.Scoped")]
    [InlineData("Hunt.Hit")]
    [InlineData("Hunt.Startled")]
    [InlineData("Hunt.FailScoped")]
    public void Each_hunt_picture_reaches_its_moment_and_holds_it(string scene)
    {
        using var game = HeadlessGame.Start(scene);
        // The checks come after the run, so a picture that reached its moment but then moved on
        // would fail too.
        game.Step(90);

        Assert.Equal(scene, game.SceneName);
        Assert.Empty(game.Errors);
        Assert.Equal(0f, game.TimeScale);
        var plan = LayerPlan.Build();
        var scoped = game.Find("Player")!.GetComponent<FPSInputController>()!.isZoom;
        // A row added without a case here gets only the shared checks above.
        switch (scene)
        {
            case "Hunt.Unscoped":
                Assert.False(scoped);
                Assert.Contains(plan.Aiming, c => c.Kind == OverlayKind.Texture);
                break;
            case "Hunt.Scoped":
                Assert.True(scoped);
                Assert.Contains(plan.Aiming, c => c.Text == "H 1 : V 1");
                break;
            case "Hunt.Hit":
                Assert.True(game.Get<HitMarker>("HitMarker")!.showing);
                Assert.True(game.Find("GameUI")!.GetComponent<AwardPopup>()!.showing);
                break;
            case "Hunt.Startled":
                Assert.True(gameManager.IsShoot);
                break;
            case "Hunt.FailScoped":
                Assert.True(scoped);
                Assert.True(game.Manager().TimeOverPanel!.activeInHierarchy);
                // The rifle is still scoped, yet nothing may be drawn for aiming once the
                // time-over panel is up.
                Assert.Empty(plan.Aiming);
                break;
        }
    }
}
