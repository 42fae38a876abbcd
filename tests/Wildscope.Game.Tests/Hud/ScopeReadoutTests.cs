/*
 * Checks the label that tells the player the scope's aim correction: it is absent until a
 * correction is set, then has the right text and a place clear of the reticle, the HUD and any
 * banner. The label is found in the plan's Aiming layer, so the scope has to be up first.
 */
using System.Numerics;
using Wildscope.Ads;
using Wildscope.Engine;
using Wildscope.Shooting;

namespace Wildscope.Game.Tests.Hud;

public class ScopeReadoutTests
{
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(800, 600, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1920, 1080, false)]
    public void The_aim_correction_shows_only_once_set_inside_the_lens_away_from_the_point_of_aim_and_the_hud(int width, int height, bool banner)
    {
        using var game = Play.HuntWithAds(width, height);
        if (banner)
        {
            AdManager.ShowSmartBanner();
        }
        game.ScopeIn();
        Assert.DoesNotContain(game.Layers().Aiming, c => c.Kind == OverlayKind.Label);

        game.Find("Player")!.GetComponent<GunHanddle>()!.OffsetAdjust(new Vector2(2f, -1f));
        game.Step();
        var readout = Assert.Single(game.Layers().Aiming, c => c.Kind == OverlayKind.Label);
        // The correction (2, -1) reads as horizontal first, then vertical, with the minus sign
        // kept.
        Assert.Equal("H 2 : V -1", readout.Text);

        var box = readout.Rect;
        var centre = LayerChecks.ScreenCentre;
        // Clamping the centre to the box gives the box's nearest point to it. At a height of 720
        // that point must be more than 144 pixels away.
        var nearest = Vector2.Clamp(centre, new Vector2(box.x, box.y), new Vector2(box.xMax, box.yMax));
        Assert.True(Vector2.Distance(nearest, centre) > height * 0.2f, $"readout {box} is close to the point of aim");
        // Clear of the reticle's cross lines and inside the screen and the lens (radius 0.85 of the height).
        Assert.False(box.x <= centre.X && centre.X <= box.xMax, "over the upright");
        Assert.False(box.y <= centre.Y && centre.Y <= box.yMax, "over the cross bar");
        // At a height of 720 these corners must lie within 576 pixels of the centre, inside the
        // lens radius of 612.
        foreach (var corner in new[] { new Vector2(box.x, box.y), new Vector2(box.xMax, box.yMax), new Vector2(box.xMax, box.y) })
        {
            Assert.True(Vector2.Distance(corner, centre) < height * 0.8f, $"corner {corner} outside the lens");
        }
        Assert.True(box.y >= 0f && box.xMax <= width);
        var plan = game.Layers();
        Assert.DoesNotContain(plan.DrawnHud(), e => LayerChecks.Overlaps(e.Rect, box));
        Assert.DoesNotContain(plan.Ads, a => LayerChecks.Overlaps(a.Bounds, box));
    }
}
