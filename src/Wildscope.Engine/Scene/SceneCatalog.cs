namespace Wildscope.Engine;

/// <summary>The named scene builders the game offers; a builder creates a scene's objects from nothing.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<Transform>> _scenery = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces the builder of a scene.</summary>
    public void Register(string name, Action build) => _builders[name] = build;

    /// <summary>
    /// Adds the builder of a scene's static scenery: under the given parent it must make the static
    /// renderers the scene's own builder makes, in the same order and places, so a host that draws
    /// can merge and upload them while a loading screen shows (see <see cref="SceneManager.PrepareScene"/>).
    /// It may also make shared content the scene's build will take, but must change nothing of the scene shown.
    /// </summary>
    public void RegisterScenery(string name, Action<Transform> build) => _scenery[name] = build;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    internal Action? Get(string name) => _builders.GetValueOrDefault(name);

    internal Action<Transform>? GetScenery(string name) => _scenery.GetValueOrDefault(name);
}
