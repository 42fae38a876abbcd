using System.Reflection;

namespace Wildscope.Frontend;

/// <summary>
/// The outside pages of the menu, set by the build rather than a scene. They are MSBuild
/// properties of Wildscope.Game.csproj (defaults there), so a publisher sets them at build time
/// with -p:RateAppUrl=... and -p:MoreGamesUrl=...
/// </summary>
public static class OutsidePages
{
    /// <summary>The game's page in the store, opened by "Rate us".</summary>
    public static string RateAppUrl { get; } = Read("RateAppUrl");

    /// <summary>The developer's other games, opened by "More games".</summary>
    public static string MoreGamesUrl { get; } = Read("MoreGamesUrl");

    private static string Read(string key) =>
        typeof(OutsidePages).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
