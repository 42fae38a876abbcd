using System.Diagnostics;

namespace Wildscope.Engine;

/// <summary>
/// Replaces the loaded scene: at once for the host, or at the end of the frame when the game asks.
/// Also builds the static scenery of a scene about to load, apart from the scene shown, for a host
/// that prepares it for drawing ahead of the load.
/// </summary>
internal sealed class SceneLoader(SceneCatalog scenes, SceneQueries scene, DestroyQueue destroys, BehaviourPhases phases, Lifecycle lifecycle)
{
    private string? _requested;
    private string? _toPrepare;

    public string ActiveSceneName { get; private set; } = "";

    public void Request(string name) => _requested = name;

    public void RequestPreparation(string name) => _toPrepare = name;

    /// <summary>
    /// When a scene was asked to be prepared and has a scenery builder: builds that scenery under an
    /// inactive root (so none of it wakes, runs, collides or is drawn, and the scene's look is put back
    /// after), hands its static renderers to read while they stand, then takes it down. False when
    /// nothing was asked for, the scene has no scenery builder, or building it failed.
    /// </summary>
    public bool PrepareRequested(Action<IReadOnlyList<MeshRenderer>> read)
    {
        if (_toPrepare is not { } name)
        {
            return false;
        }
        _toPrepare = null;
        if (scenes.GetScenery(name) is not { } build)
        {
            return false;
        }
        var start = Stopwatch.GetTimestamp();
        var root = new GameObject(name + " scenery");
        root.SetActive(false);
        try
        {
            RenderSettings.Keeping(() => build(root.transform));
            read([.. root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.isStatic)]);
            Log.Debug($"Scenery of \"{name}\" prepared in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"Preparing the scenery of \"{name}\" failed: {FailureReport.Unwrap(e)}");
            return false;
        }
        finally
        {
            destroys.DestroyNow(root);
        }
    }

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
        // A scene being loaded needs no preparing; one its build asks for (a loading panel) does.
        _toPrepare = null;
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
        var start = Stopwatch.GetTimestamp();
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
        Log.Debug($"Scene \"{name}\" built in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms");
    }
}
