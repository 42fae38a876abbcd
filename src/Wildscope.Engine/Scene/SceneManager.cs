namespace Wildscope.Engine;

/// <summary>Scene loading by name. A load requested during a frame happens at the end of that frame.</summary>
public static class SceneManager
{
    /// <summary>The name of the scene that is loaded now.</summary>
    public static string activeSceneName => Runtime.Current.ActiveSceneName;

    /// <summary>Asks for a scene to replace the current one at the end of this frame.</summary>
    public static void LoadScene(string name) => Runtime.Current.RequestSceneLoad(name);

    /// <summary>
    /// Tells the host that this scene is about to be loaded (a loading screen is up), so a host that
    /// draws can get its scenery ready ahead of the load; a host without a GPU ignores it.
    /// </summary>
    public static void PrepareScene(string name) => Runtime.Current.RequestScenePreparation(name);

    /// <summary>True when the catalog has a builder of this name.</summary>
    public static bool Exists(string name) => Runtime.Current.Scenes.Contains(name);
}
