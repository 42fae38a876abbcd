/*
 * Checks ScaledWorld.Size by worked numbers: 75 percent of 1280 by 720 is 960 by 540, and half of
 * one pixel stays one.
 */
using Wildscope.Desktop;

namespace Wildscope.Desktop.Tests;

public class RenderScaleTests
{
    [Theory]
    [InlineData(1280, 720, 75, 960, 540)]
    [InlineData(1280, 720, 50, 640, 360)]
    [InlineData(1, 1, 50, 1, 1)]
    public void The_world_target_is_the_window_at_the_percent_and_never_empty(int width, int height, int percent, int worldWidth, int worldHeight) =>
        Assert.Equal((worldWidth, worldHeight), ScaledWorld.Size(width, height, percent));
}
