namespace Wildscope.Desktop;

/// <summary>
/// The anti-aliasing a player gets before choosing one: 4× multisampling on a GPU, where it is
/// nearly free, and none on a software renderer, where it costs about a third of the frame rate.
/// </summary>
internal static class AntiAliasing
{
    public const int OnGpu = 4;

    // As the GL names them: Mesa's two software rasterisers, Google's, and Apple's fallback.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swiftshader", "software renderer"];

    /// <summary>Samples a pixel for the GL_RENDERER string; an unreadable one is taken for a GPU, as before.</summary>
    public static int DefaultFor(string renderer) => IsSoftware(renderer) ? 0 : OnGpu;

    public static bool IsSoftware(string renderer) =>
        Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
