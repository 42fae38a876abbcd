namespace Wildscope.Desktop;

/// <summary>
/// The render scale a player gets before choosing: the window's full size on a GPU, and three
/// quarters of it on a software renderer, whose frame grows with the pixels it fills.
/// </summary>
internal static class RenderScaleDefault
{
    public const int OnGpu = 100;

    public const int OnSoftware = 75;

    public static int For(string renderer) => AntiAliasing.IsSoftware(renderer) ? OnSoftware : OnGpu;
}
