using Wildscope.Desktop;

namespace Wildscope.Desktop.Tests;

public class RenderScaleTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", 75)]
    [InlineData("Google SwiftShader", 75)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", 100)]
    [InlineData("", 100)]
    public void The_world_is_drawn_at_full_size_on_a_gpu_and_at_three_quarters_on_a_software_renderer(string renderer, int percent) =>
        Assert.Equal(percent, RenderScaleDefault.For(renderer));

    [Theory]
    [InlineData(1280, 720, 75, 960, 540)]
    [InlineData(1280, 720, 50, 640, 360)]
    [InlineData(1, 1, 50, 1, 1)]
    public void The_world_target_is_the_window_at_the_percent_and_never_empty(int width, int height, int percent, int worldWidth, int worldHeight) =>
        Assert.Equal((worldWidth, worldHeight), ScaledWorld.Size(width, height, percent));
}
