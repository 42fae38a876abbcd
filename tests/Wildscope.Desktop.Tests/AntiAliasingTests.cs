/*
 * Pins how AntiAliasing.DefaultFor turns a renderer name into a sample count, with an empty name
 * treated like a GPU.
 */
using Wildscope.Desktop;

namespace Wildscope.Desktop.Tests;

public class AntiAliasingTests
{
    /// <summary>
    /// The radeonsi row holds "LLVM" just as the llvmpipe row does yet expects 4, so that word
    /// alone must not decide.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", 0)]
    [InlineData("softpipe", 0)]
    [InlineData("SwiftShader Device (Subzero) (0x0000C0DE)", 0)]
    [InlineData("Google SwiftShader", 0)]
    [InlineData("Apple Software Renderer", 0)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 4)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", 4)]
    [InlineData("NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2", 4)]
    [InlineData("Apple M1", 4)]
    [InlineData("", 4)]
    public void The_default_is_off_on_a_software_renderer_and_four_samples_on_a_gpu(string renderer, int samples) =>
        Assert.Equal(samples, AntiAliasing.DefaultFor(renderer));
}
