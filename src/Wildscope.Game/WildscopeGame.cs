using Wildscope.Controls;
using Wildscope.Engine;
using Wildscope.Scenes;
using Wildscope.Shared;

namespace Wildscope;

/// <summary>The game's entry for every host: registers its scenes and starts a run.</summary>
public static class WildscopeGame
{
    /// <summary>The scene a normal start opens on.</summary>
    public const string FirstScene = "Splash";

    /// <summary>
    /// Starts a fresh run: the store opened in the data folder (in memory when none is given), then
    /// a new runtime with the game's scenes, the seeds written and the first scene built.
    /// </summary>
    public static Runtime StartRun(string scene, string? dataDir, IEnumerable<KeyValuePair<string, PrefValue>>? seeds)
    {
        OpenStore(dataDir);
        return StartRunOnOpenStore(scene, seeds);
    }

    /// <summary>Opens the store in the data folder, or in memory when none is given; it needs no runtime, so a host may open it on a thread of its own.</summary>
    public static void OpenStore(string? dataDir)
    {
        if (dataDir != null)
        {
            Prefs.Open(dataDir);
        }
        else
        {
            Prefs.UseMemory();
        }
    }

    /// <summary>Starts a fresh run on the store that is open: a new runtime with the game's scenes, the seeds written, then the first scene built.</summary>
    public static Runtime StartRunOnOpenStore(string scene, IEnumerable<KeyValuePair<string, PrefValue>>? seeds)
    {
        var runtime = Runtime.Reset();
        foreach (var (key, value) in seeds ?? [])
        {
            Prefs.Set(key, value);
        }
        GameSettings.Apply();
        AccessSettings.Apply();
        PlayerBindings.Load();
        GameScenes.Register(runtime.Scenes);
        runtime.LoadSceneNow(scene);
        return runtime;
    }
}
