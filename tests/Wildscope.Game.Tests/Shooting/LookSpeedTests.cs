/*
 * Moves the pointer by a fixed number of counts and compares the look angle before and after. One
 * test turns that angle into pixels on the screen, so that zoom steps with different fields of
 * view can be compared; the other checks how much of the turn arrives early.
 */
using System.Numerics;
using Wildscope.Automation;
using Wildscope.Engine;
using Wildscope.Shared;

namespace Wildscope.Game.Tests.Shooting;

/// <summary>How far and how quickly a mouse move turns the hunter's view, unscoped and through each zoom step.</summary>
public class LookSpeedTests
{
    private const float Counts = 40f;

    [Theory]
    [InlineData("the widest zoom", 0, 1f)]
    [InlineData("the middle zoom", 1, 1f)]
    [InlineData("the narrowest zoom", 2, 1f)]
    [InlineData("the narrowest at zoomed sensitivity 2", 2, 2f)]
    [InlineData("the widest at zoomed sensitivity 0.5", 0, 0.5f)]
    public void A_mouse_count_moves_the_picture_as_far_at_every_zoom_step(string label, int step, float zoomedSensitivity)
    {
        using var game = Play.Hunt(new Seeds().Set(PrefKeys.ZoomedSensitivity, zoomedSensitivity));
        // Measured before scoping in, as the baseline for the scoped figure.
        var unscoped = PixelsPerCount(game);

        game.ScopeIn();
        game.Manager().ZoomSlider!.value = step;
        // Gives the zoom time to settle, since a field of view still changing would spoil the
        // pixel figure.
        game.Step(120);
        var fov = game.HuntCamera().fieldOfView;
        Assert.Equal(game.Rifle().ZoomFOVLists[step], fov, 0.5f);
        var scoped = PixelsPerCount(game);

        Assert.True(MathF.Abs(scoped / (unscoped * zoomedSensitivity) - 1f) < 0.05f, $"{label}: {scoped:0.000} px a count at {fov:0.0}°, {unscoped:0.000} unscoped");
    }

    [Theory]
    [InlineData("unscoped", false)]
    [InlineData("scoped", true)]
    public void The_view_follows_a_mouse_move_within_two_frames(string label, bool scoped)
    {
        using var game = Play.Hunt();
        if (scoped)
        {
            game.ScopeIn();
            game.Step(60);
        }
        var look = game.HuntLook();
        var start = look.lookAngles.X;

        game.InputScript.MovePointerBy(new Vector2(Counts, 0f));
        game.Step(2);
        var soon = look.lookAngles.X - start;
        game.Step(30);
        var all = look.lookAngles.X - start;

        // Without this check a view that did not turn at all would pass the next one, as 0 >= 0.
        Assert.True(all > 0f, $"{label}: the view should turn right");
        Assert.True(soon >= 0.9f * all, $"{label}: {soon:0.000}° of {all:0.000}° after two frames");
    }

    /// <summary>Pixels the picture at the screen's centre moves for one mouse count, from a move's whole turn and the field of view.</summary>
    private static float PixelsPerCount(HeadlessGame game)
    {
        var look = game.HuntLook();
        var start = look.lookAngles.X;
        game.InputScript.MovePointerBy(new Vector2(Counts, 0f));
        game.Step(30);
        var turned = (look.lookAngles.X - start) * Mathf.Deg2Rad;
        var halfView = game.HuntCamera().fieldOfView * 0.5f * Mathf.Deg2Rad;
        // The tangent ratio gives the shift as a share of half the screen height. With a 60° view,
        // 720 pixels and a 1° turn: 0.01746 / 0.57735 × 360 is about 10.9 pixels, or 0.27 a count
        // over 40 counts.
        return MathF.Tan(turned) / MathF.Tan(halfView) * Screen.height * 0.5f / Counts;
    }
}
