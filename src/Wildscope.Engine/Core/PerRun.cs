namespace Wildscope.Engine;

/// <summary>
/// A class-wide value that lasts one run: <see cref="Runtime.Reset"/> puts it back to the value it
/// was made with, or to a fresh one from its factory (for lists and other objects play changes).
/// Declare it as a static readonly field and reach it through <see cref="Value"/>.
/// </summary>
public sealed class PerRun<T> : IPerRun
{
    private readonly Func<T> _initial;
    private readonly Action<T>? _release;

    /// <summary>A value that starts each run as the type's default (null, zero, false).</summary>
    public PerRun()
        : this(default(T)!)
    {
    }

    /// <summary>A value that starts each run as <paramref name="initial"/>.</summary>
    public PerRun(T initial)
        : this(() => initial)
    {
    }

    /// <summary>
    /// A value made by <paramref name="make"/> at the start of each run; <paramref name="release"/>,
    /// when given, is handed the old value first (to close what it holds).
    /// </summary>
    public PerRun(Func<T> make, Action<T>? release = null)
    {
        _initial = make;
        _release = release;
        Value = make();
        PerRunRegistry.Add(this);
    }

    /// <summary>The value for this run.</summary>
    public T Value { get; set; }

    void IPerRun.Reset()
    {
        _release?.Invoke(Value);
        Value = _initial();
    }
}
