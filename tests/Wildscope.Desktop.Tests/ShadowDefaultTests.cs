/*
 * Checks that ShadowDefault.For picks the shadow mode from the renderer's name: a Radeon string
 * that merely mentions LLVM still gets Sun, and so does an empty name.
 */
using Wildscope.Desktop;
using Wildscope.Shared;

namespace Wildscope.Desktop.Tests;

public class ShadowDefaultTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", ShadowMode.Soft)]
    [InlineData("Google SwiftShader", ShadowMode.Soft)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", ShadowMode.Sun)]
    [InlineData("", ShadowMode.Sun)]
    public void The_sun_shadows_are_on_by_default_on_a_gpu_and_only_the_soft_ones_on_a_software_renderer(string renderer, ShadowMode mode) =>
        Assert.Equal(mode, ShadowDefault.For(renderer));
}
