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

    // A start's record is some 100 KB; one far larger is not the runtime's.
    private const long MostBytes = 16 * 1024 * 1024;

    public static void Start(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            // The runtime reads and writes the record itself: it must find a regular file of its size there.
            KeptFile.ClearWay(path, MostBytes);
        }
        catch (IOException)
        {
            return;
        }
        // Made first so that the runtime writes into a file only the player can read, as everything else there.
        OwnerOnlyFile.Create(path);
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(FileName);
    }
}
