using Wildscope.Engine;

namespace Wildscope.Shared;

/// <summary>
/// One setting under its own key in the store. Its consumers subscribe to <see cref="Changed"/>
/// and hear of every write at once; the subscriptions last one run, like the scene that made them.
/// </summary>
public abstract class Setting(string key)
{
    private readonly PerRun<Action?> _changed = new();

    /// <summary>The store's key, spelled as stored.</summary>
    public string Key { get; } = key;

    /// <summary>Raised after every write, once the new value is stored and applied.</summary>
    public event Action? Changed
    {
        add => _changed.Value += value;
        remove => _changed.Value -= value;
    }

    protected void Tell() => _changed.Value?.Invoke();
}
