using Wildscope.Shared;

namespace Wildscope.Desktop;

/// <summary>
/// The shadows a player gets before choosing: the sun's too on a GPU, and only the soft ones on a
/// software renderer, where drawing the sun's depth map and reading it in every fragment costs a
/// share of the frame rate (see the bench).
/// </summary>
internal static class ShadowDefault
{
    public static ShadowMode For(string renderer) => AntiAliasing.IsSoftware(renderer) ? ShadowMode.Soft : ShadowMode.Sun;
}
