namespace Wildscope.Engine;

/// <summary>The named scene builders the game offers; a builder creates a scene's objects from nothing.</summary>
public sealed class SceneCatalog
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);

    /// <summary>Adds or replaces the builder of a scene.</summary>
    public void Register(string name, Action build) => _builders[name] = build;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    internal Action? Get(string name) => _builders.GetValueOrDefault(name);
}
