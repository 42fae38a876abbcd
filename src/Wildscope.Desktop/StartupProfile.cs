using System.Runtime;
using Wildscope.Engine;

namespace Wildscope.Desktop;

/// <summary>
/// The runtime's record of the methods a start compiles, kept in the data folder: every later start
/// compiles them on spare cores ahead of their first call instead of on the threads that call them.
/// A folder that cannot be written only means no record; the game starts as without one.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string dataDir)
    {
        // Made first so that the runtime writes into a file only the player can read, as everything else there.
        OwnerOnlyFile.Create(Path.Combine(dataDir, FileName));
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(FileName);
    }
}
