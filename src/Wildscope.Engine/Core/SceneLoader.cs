namespace Wildscope.Engine;

/// <summary>Replaces the loaded scene: at once for the host, or at the end of the frame when the game asks.</summary>
internal sealed class SceneLoader(SceneCatalog scenes, SceneQueries scene, DestroyQueue destroys, BehaviourPhases phases, Lifecycle lifecycle)
{
    private string? _requested;

    public string ActiveSceneName { get; private set; } = "";

    public void Request(string name) => _requested = name;

    /// <summary>Loads the scene asked for during the frame, if any.</summary>
    public void LoadRequested()
    {
        if (_requested != null)
        {
            var name = _requested;
            _requested = null;
            LoadNow(name);
        }
    }

    public void LoadNow(string name)
    {
        var build = scenes.Get(name);
        if (build == null)
        {
            Log.Error($"Scene \"{name}\" does not exist; staying in \"{ActiveSceneName}\"");
            return;
        }
        foreach (var root in scene.Roots.ToArray())
        {
            if (!root.KeptAcrossLoads)
            {
                destroys.DestroyNow(root);
            }
        }
        phases.CompactIfNeeded();
        ActiveSceneName = name;
        lifecycle.BeginBatch();
        try
        {
            build();
        }
        catch (Exception e)
        {
            Log.Error($"Building scene \"{name}\" failed: {FailureReport.Unwrap(e)}");
        }
        finally
        {
            lifecycle.EndBatch();
        }
    }
}
