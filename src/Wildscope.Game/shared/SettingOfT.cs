using Wildscope.Engine;

namespace Wildscope.Shared;

/// <summary>
/// A setting of one type: read from the store held to what it allows (a value it cannot use reads
/// as the default), and written the same way, counted in <see cref="GameSettings.revision"/>,
/// applied by what the run holds (<paramref name="apply"/>), and told to its subscribers.
/// </summary>
public abstract class Setting<T>(string key, Action? apply) : Setting(key)
{
    public abstract T Default { get; }

    public T Value
    {
        get => Read();
        set
        {
            Store(Hold(value));
            GameSettings.Count();
            apply?.Invoke();
            Tell();
        }
    }

    /// <summary>The stored value, or the default where none or a bad one is stored.</summary>
    protected abstract T Read();

    /// <summary>What a written value is kept as.</summary>
    protected abstract T Hold(T value);

    protected abstract void Store(T value);
}
