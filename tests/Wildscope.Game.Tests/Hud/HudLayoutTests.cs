/*
 * Checks at four window sizes, while scoped, that no two HUD pieces share screen space, by reading
 * each piece's screen box and testing the pairs with LayerChecks.Overlaps.
 */
using Wildscope.Engine;
using Wildscope.Shared;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

public class HudLayoutTests
{
    private static readonly string[] Pieces = ["Mission", "Tally", "Ammo", "HealthBar", "ZoomSlider", "FireButton", "ScopeButton", "ReloadButton"];

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Scoped_with_the_touch_controls_drawn_no_two_hud_pieces_overlap(int width, int height)
    {
        using var game = Play.HuntWithAds(width, height);
        // Under Auto the touch buttons stay hidden until a pointer is used on them, so Always is
        // set to have them drawn here.
        GameSettings.onScreenControls = OnScreenControlsMode.Always;
        game.ScopeIn();
        game.Step();

        var zoomHint = game.Find("Player")!.GetComponent<FPSInputController>()!.Scope!;
        var boxes = Pieces.Select(name => (name, box: UISystem.ScreenRect(game.Find(name)!)!.Value)).Append((name: "zoom hint", box: UISystem.ScreenRect(zoomHint)!.Value)).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            // Starting at i + 1 tests each pair once and no box against itself: 9 boxes give 36
            // pairs.
            for (var j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(LayerChecks.Overlaps(boxes[i].box, boxes[j].box), $"{boxes[i].name} {boxes[i].box} overlaps {boxes[j].name} {boxes[j].box}");
            }
        }
    }
}
